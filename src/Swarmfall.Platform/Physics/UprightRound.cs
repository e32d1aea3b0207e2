using System.Runtime.CompilerServices;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// A sphere, or a capsule standing straight up (every enemy, the player, most weapons), kept as
/// its axis on the plane, the heights its core spans and its radius. Two of them are the
/// commonest pair of a step, and their closest points are found without the general segment
/// test: two vertical segments are nearest along the horizontal line between them, raised by the
/// gap between their height spans when those do not overlap. That is exact, not an estimate.
/// </summary>
internal struct UprightRound
{
    public float X;
    public float Z;
    public float Bottom;
    public float Top;
    public float Radius;

    /// <summary>True, with its compact form, when <paramref name="shape"/> is a sphere or an upright capsule.</summary>
    public static bool TryRead(in WorldShape shape, out UprightRound round)
    {
        var upright = shape.IsRound && shape.P0.X == shape.P1.X && shape.P0.Z == shape.P1.Z;
        round = new UprightRound
        {
            X = shape.P0.X,
            Z = shape.P0.Z,
            Bottom = MathF.Min(shape.P0.Y, shape.P1.Y),
            Top = MathF.Max(shape.P0.Y, shape.P1.Y),
            Radius = shape.Radius,
        };
        return upright;
    }

    /// <summary>
    /// The squared distance between the two cores, <paramref name="b"/> shifted by
    /// (<paramref name="shiftX"/>, <paramref name="shiftZ"/>) against <paramref name="a"/>, and the
    /// horizontal offset from a's core to b's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float CoreDistanceSquared(in UprightRound a, in UprightRound b, float shiftX, float shiftZ, out float dx, out float dz)
    {
        dx = b.X - a.X + shiftX;
        dz = b.Z - a.Z + shiftZ;
        var dy = MathF.Max(MathF.Max(b.Bottom - a.Top, a.Bottom - b.Top), 0f);
        return (dx * dx) + (dz * dz) + (dy * dy);
    }

    /// <summary>The signed gap between the two shapes, as <see cref="NarrowPhase.Separation"/> gives it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Separation(in UprightRound a, in UprightRound b) =>
        MathF.Sqrt(CoreDistanceSquared(a, b, 0f, 0f, out _, out _)) - a.Radius - b.Radius;
}
