using System.Numerics;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests.Rendering;

public sealed class DepthClearAreaTests
{
    // From the origin down +z, y up: a 1000 x 600 screen, 500 pixels a unit at a depth of one.
    private const float Focal = 500f;
    private const int Width = 1000;
    private const int Height = 600;

    /// <summary>
    /// The area holds every point of the balls' surfaces that falls on screen, and no more than
    /// their outlines' bounds, as the screen cuts them, with the two pixels round them: ahead, far
    /// off to a side where the outline stretches, straddling the screen's edge, one wholly above
    /// the screen; each with a second ball.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f)]
    [InlineData(7f, -4f, 9f, 1.5f)]
    [InlineData(-10.5f, 2f, 10f, 1f)]
    [InlineData(0.3f, 5.5f, 3f, 0.6f)]
    public void TheAreaHoldsTheBallsOutlineAndLittleMore(float x, float y, float z, float radius)
    {
        Vector3[] centres = [new(x, y, z), new(-x * 0.5f, y * 0.25f, z + 4f)];
        var area = NewArea();
        foreach (var centre in centres)
        {
            area.Include(centre, radius);
        }

        var (ax, ay, aw, ah) = Assert.NotNull(area.Pixels());
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var centre in centres)
        {
            for (var i = 0; i < 4000; i++)
            {
                var p = Project(centre + (radius * SpherePoint(i, 4000)));
                (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
                if (p.X >= 0f && p.Y >= 0f && p.X <= Width && p.Y <= Height)
                {
                    Assert.InRange(p.X, ax, ax + aw);
                    Assert.InRange(p.Y, ay, ay + ah);
                }
            }
        }

        // Against the outlines' bounds as the screen cuts them.
        (minX, maxX) = (Math.Clamp(minX, 0f, Width), Math.Clamp(maxX, 0f, Width));
        (minY, maxY) = (Math.Clamp(minY, 0f, Height), Math.Clamp(maxY, 0f, Height));
        Assert.InRange(minX - ax, 0f, 4f);
        Assert.InRange(minY - ay, 0f, 4f);
        Assert.InRange(ax + aw - maxX, 0f, 4f);
        Assert.InRange(ay + ah - maxY, 0f, 4f);
    }

    /// <summary>A ball round the eye or across its plane needs the whole frame; behind it, off screen or none at all, no area.</summary>
    [Fact]
    public void BallsAtTheEyeAskForEverythingAndUnseenOnesForNothing()
    {
        Assert.Equal((0, 0, 0, 0), NewArea().Pixels());
        Assert.Null(With(new Vector3(0f, 0f, 0.5f), 1f).Pixels());
        Assert.Null(With(new Vector3(3f, 0f, 0.5f), 1f).Pixels());
        Assert.Equal((0, 0, 0, 0), With(new Vector3(0f, 0f, -5f), 1f).Pixels());
        Assert.Equal((0, 0, 0, 0), With(new Vector3(30f, 0f, 10f), 1f).Pixels());
    }

    private static DepthClearArea NewArea() => new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Focal, Width, Height);

    private static DepthClearArea With(Vector3 centre, float radius)
    {
        var area = NewArea();
        area.Include(centre, radius);
        return area;
    }

    // Screen right is forward × up: −x here, so x grows to the left of the screen.
    private static Vector2 Project(Vector3 p) => new((Width / 2f) - (p.X / p.Z * Focal), (Height / 2f) - (p.Y / p.Z * Focal));

    // Evenly spread over the unit sphere (a Fibonacci lattice).
    private static Vector3 SpherePoint(int i, int count)
    {
        var y = 1f - (2f * (i + 0.5f) / count);
        var ring = MathF.Sqrt(1f - (y * y));
        var angle = i * MathF.PI * (3f - MathF.Sqrt(5f));
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }
}
