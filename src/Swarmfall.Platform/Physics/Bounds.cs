using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swarmfall.Platform.Physics;

/// <summary>An axis-aligned box in world units, used by the broad phase.</summary>
internal struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 Min = min;
    public Vector3 Max = max;

    /// <summary>True when the boxes overlap or touch on every axis.</summary>
    /// <remarks>Without short cuts: in the broad phase's inner loop, one unpredictable branch beats six.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Overlaps(in Bounds other) =>
        (Min.X <= other.Max.X) & (other.Min.X <= Max.X)
        & (Min.Z <= other.Max.Z) & (other.Min.Z <= Max.Z)
        & (Min.Y <= other.Max.Y) & (other.Min.Y <= Max.Y);

    public readonly Bounds Inflated(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));
}
