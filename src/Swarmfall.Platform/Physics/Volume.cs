using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// A collision volume on an object: centre in local units, scaled and turned with the object's
/// world transform; a trigger or solid; on one layer (0 to 31). It takes part in physics while it
/// is enabled on an object active in the scene.
/// </summary>
public abstract class Volume : Behaviour
{
    private int layer;

    public Vector3 Center { get; set; }

    /// <summary>Triggers raise trigger events and never push; solid volumes push and raise contacts.</summary>
    public bool IsTrigger { get; set; }

    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, LayerMatrix.Count);
            layer = value;
        }
    }

    /// <summary>The body this volume moves with: on its own object or the nearest ancestor.</summary>
    public Body? AttachedBody { get; internal set; }

    /// <summary>Place in the physics world's volume array, or -1 when not taking part.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>
    /// Number given each time the volume starts taking part, 0 while it does not. Pairs remember it,
    /// so a pair of a volume that was switched off, even if on again since, ends silently.
    /// </summary>
    internal int Serial { get; set; }

    /// <summary>Taking part in physics and still enabled on an active object.</summary>
    internal bool IsLive => Slot >= 0 && IsActiveAndEnabled;

    protected internal override void OnEnabled() => Engine.Physics.Add(this);

    protected internal override void OnDisabled() => Engine.Physics.Remove(this);

    /// <summary>This volume's shape where its object stands now.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>True for a shape that a turn about the vertical axis leaves as it is.</summary>
    private protected virtual bool StandsOnItsAxis => false;

    /// <summary>World position of <see cref="Center"/>, the object's world rotation and scale.</summary>
    private protected void ReadTransform(out Vector3 center, out Quaternion rotation, out Vector3 scale)
    {
        var entity = Entity;
        if (entity.Parent is null)
        {
            // A level turn not yet worked out changes nothing of a shape standing on the vertical axis.
            rotation = StandsOnItsAxis && Center.X == 0f && Center.Z == 0f && entity.HasPendingLevelTurn ? Quaternion.Identity : entity.LocalRotation;
            scale = entity.LocalScale;
            center = entity.LocalPosition + Vector3.Transform(Center * scale, rotation);
            return;
        }

        center = Vector3.Transform(Center, entity.WorldMatrix);
        rotation = entity.Rotation;
        scale = entity.WorldScale;
    }
}
