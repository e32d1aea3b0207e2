using System.Numerics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>Steers its body straight at the target every step, as the game's enemies do.</summary>
internal sealed class Chaser : Behaviour
{
    private Body body = null!;

    public required Entity Target { get; init; }

    protected internal override void OnStarted() => body = Entity.Require<Body>();

    protected internal override void OnPhysicsStep()
    {
        var towards = Target.Position - Entity.Position;
        towards.Y = 0f;
        var length = towards.Length();
        body.Velocity = length > 1e-3f ? towards * (3.5f / length) : Vector3.Zero;
    }
}
