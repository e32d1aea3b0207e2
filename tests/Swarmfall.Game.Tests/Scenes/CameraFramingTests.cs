using System.Numerics;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Game.Tests.Scenes;

/// <summary>
/// The arena camera's framing in closed form: the camera stands at the player's feet plus the
/// offset and looks at the player's centre, as the scene builds it; floor points all round the
/// player are projected through its field of view at 16:9.
/// </summary>
public class CameraFramingTests
{
    private const float Aspect = 16f / 9f;

    /// <summary>Points must fall this far inside the frame's edge (1 is the edge itself), so a body shows, not only its feet.</summary>
    private const float Inside = 0.95f;

    [Fact]
    public void TheFastestEnemyIsInViewTwoAndAHalfSecondsBeforeItReachesAStandingPlayerFromAnyDirection()
    {
        Assert.Equal(EnemyTemplates.Tier4.Speed * 2.5f, ArenaScene.SightReach, 3);
        var extent = WorstExtent(ArenaScene.CameraOffset, ArenaScene.FieldOfViewDegrees, ArenaScene.SightReach);
        Assert.True(extent <= Inside, $"a floor point {ArenaScene.SightReach:0.00} away projects to {extent:0.000} of the half-frame");
    }

    [Theory]
    [InlineData(0f, 17f, -11f, 45f, 10.25f, false)] // close behind the player: the near side is cut off
    [InlineData(0f, 28f, -9f, 45f, 10.25f, true)]
    [InlineData(0f, 28f, -9f, 45f, 14f, false)] // farther than the view reaches to the sides
    [InlineData(0f, 40f, -1f, 60f, 10.25f, true)] // nearly straight down, wide
    [InlineData(0f, 28f, -9f, 20f, 10.25f, false)] // a narrow lens
    public void FloorPointsAtAReachFallInsideTheViewOnlyWhenTheFramingAllows(float x, float y, float z, float fov, float reach, bool inView) =>
        Assert.Equal(inView, WorstExtent(new Vector3(x, y, z), fov, reach) <= Inside);

    [Fact]
    public void ThePlayerItselfStandsInTheMiddleOfTheFrame() =>
        Assert.True(Project(ArenaScene.CameraOffset, ArenaScene.FieldOfViewDegrees, Vector3.UnitY * ArenaScene.PlayerHeight).Length() < 1e-4f);

    /// <summary>The largest |x| or |y| in normalised device units over floor points at <paramref name="reach"/> all round.</summary>
    private static float WorstExtent(Vector3 offset, float fieldOfViewDegrees, float reach)
    {
        var worst = 0f;
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            var radians = degrees * MathF.PI / 180f;
            var point = new Vector3(reach * MathF.Sin(radians), 0f, reach * MathF.Cos(radians));
            var seen = Project(offset, fieldOfViewDegrees, point);
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(seen.X), MathF.Abs(seen.Y)));
        }

        return worst;
    }

    /// <summary>A point relative to the player's feet in normalised device units; behind the eye counts as far outside.</summary>
    private static Vector2 Project(Vector3 offset, float fieldOfViewDegrees, Vector3 point)
    {
        var eye = offset;
        var forward = Vector3.Normalize((Vector3.UnitY * ArenaScene.PlayerHeight) - eye);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        var toPoint = point - eye;
        var depth = Vector3.Dot(toPoint, forward);
        if (depth <= 0f)
        {
            return new Vector2(float.MaxValue);
        }

        var tangent = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Vector2(
            Vector3.Dot(toPoint, right) / (depth * tangent * Aspect),
            Vector3.Dot(toPoint, up) / (depth * tangent));
    }
}
