using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// A moving body: no gravity; after the physics-step hooks it moves by velocity × step, except
/// along frozen position axes. Its solid volumes (on its object and its children) push and are
/// pushed on the horizontal plane, the lighter body moving more. Rotation is never simulated.
/// </summary>
public sealed class Body : Behaviour
{
    public Vector3 Velocity { get; set; }

    /// <summary>Shares pushes between two bodies: each moves in proportion to the other's mass.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>A kinematic body moves by its velocity but is never pushed: to others it is a fixed obstacle.</summary>
    public bool IsKinematic { get; set; }

    public BodyConstraints Constraints { get; set; } = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY;

    /// <summary>Place in the physics world's body array, or -1 when not taking part.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary><paramref name="move"/> with the frozen position axes zeroed.</summary>
    internal Vector3 Constrain(Vector3 move)
    {
        var c = Constraints;
        return new Vector3(
            (c & BodyConstraints.FreezePositionX) != 0 ? 0f : move.X,
            (c & BodyConstraints.FreezePositionY) != 0 ? 0f : move.Y,
            (c & BodyConstraints.FreezePositionZ) != 0 ? 0f : move.Z);
    }

    protected internal override void OnEnabled() => Engine.Physics.Add(this);

    protected internal override void OnDisabled() => Engine.Physics.Remove(this);
}
