using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>Sets its position on a circle round another object each step, like an orbiting weapon.</summary>
internal sealed class Orbiter : Behaviour
{
    public required Entity Around { get; init; }

    protected internal override void OnPhysicsStep()
    {
        var t = Clock.Time * 4f;
        Entity.Position = Around.Position + (new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * 3f);
    }
}
