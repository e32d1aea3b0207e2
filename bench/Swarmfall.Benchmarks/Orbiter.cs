using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>Sets its position on a circle round another object each step, like an orbiting weapon.</summary>
internal sealed class Orbiter : Behaviour
{
    public required Entity Around { get; init; }

    public float Radius { get; init; } = 3f;

    /// <summary>Angle at time zero, in radians, so several orbiters spread round the circle.</summary>
    public float Phase { get; init; }

    protected internal override void OnPhysicsStep()
    {
        var t = (Clock.Time * 4f) + Phase;
        Entity.Position = Around.Position + (new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * Radius);
    }
}
