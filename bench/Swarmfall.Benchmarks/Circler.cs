using System.Numerics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>Walks the player round a wide circle, so its pick-up sphere keeps meeting new gems.</summary>
internal sealed class Circler : Behaviour
{
    protected internal override void OnPhysicsStep()
    {
        var t = Clock.Time * 0.3f;
        Entity.Require<Body>().Velocity = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * 4f;
    }
}
