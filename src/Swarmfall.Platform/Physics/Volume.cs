using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// A collision volume on an object: centre in local units, scaled and turned with the object's
/// world transform; a trigger or solid; on one layer.
/// </summary>
public abstract class Volume : Behaviour
{
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    public int Layer { get; set; }

    /// <summary>The body this volume moves with: on its own object or the nearest ancestor.</summary>
    public Body? AttachedBody { get; internal set; }

    protected internal override void OnEnabled() => Engine.Physics.Add(this);

    protected internal override void OnDisabled() => Engine.Physics.Remove(this);
}
