using System.Numerics;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests;

public sealed class FloorDiscsTests
{
    /// <summary>
    /// Each disc is a level square of its diameter round its centre, both triangles wound
    /// counter-clockwise seen from above (the other way the renderer culls every shadow), its
    /// corners carrying its strength; a full mesh refuses more, and clearing starts it afresh.
    /// </summary>
    [Fact]
    public void DiscsAreLevelSquaresRoundTheirCentresFacingUp()
    {
        using var discs = new FloorDiscs(capacity: 2);
        Assert.True(discs.Add(new Vector3(3f, 0.1f, -2f), 2f, 0.5f));
        Assert.True(discs.Add(new Vector3(-1f, 0.1f, 4f), 1f, 0.25f));
        Assert.False(discs.Add(Vector3.Zero, 1f, 1f));

        (Vector3 Centre, float Diameter, float Strength)[] added = [(new(3f, 0.1f, -2f), 2f, 0.5f), (new(-1f, 0.1f, 4f), 1f, 0.25f)];
        for (var disc = 0; disc < added.Length; disc++)
        {
            var (centre, diameter, strength) = added[disc];
            for (var corner = 0; corner < 4; corner++)
            {
                var (position, carried) = discs.Corner(disc, corner);
                Assert.Equal(centre.Y, position.Y);
                Assert.Equal(diameter / 2f, MathF.Abs(position.X - centre.X), 5);
                Assert.Equal(diameter / 2f, MathF.Abs(position.Z - centre.Z), 5);
                Assert.Equal(strength, carried, 2);
            }

            for (var triangle = 0; triangle < 2; triangle++)
            {
                var (a, b, c) = discs.Triangle(disc, triangle);
                var normal = Vector3.Cross(b - a, c - a);
                Assert.True(normal.Y > 0f, $"disc {disc} triangle {triangle} faces down");
                Assert.Equal(diameter * diameter, normal.Length(), 4);
            }
        }

        discs.Clear();
        Assert.Equal(0, discs.Count);
        Assert.True(discs.Add(Vector3.Zero, 1f, 1f));
    }
}
