using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests.Motion;

/// <summary>Moves its object by a fixed velocity on every physics step; jumps once when asked.</summary>
public sealed class StepMover : Behaviour
{
    public Vector3 velocity;

    /// <summary>Added to the position on the next step only.</summary>
    public Vector3 jump;

    protected override void OnPhysicsStep()
    {
        Entity.LocalPosition += (velocity * 0.02f) + jump;
        jump = Vector3.Zero;
    }
}
