using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>A moving body: no gravity; after the physics-step hooks it moves by velocity × step.</summary>
public sealed class Body : Behaviour
{
    public Vector3 Velocity { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>A kinematic body moves by its velocity but is never pushed.</summary>
    public bool IsKinematic { get; set; }

    public BodyConstraints Constraints { get; set; } = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY;

    protected internal override void OnEnabled() => Engine.Physics.Add(this);

    protected internal override void OnDisabled() => Engine.Physics.Remove(this);
}
