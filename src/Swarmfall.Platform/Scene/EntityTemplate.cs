using System.Numerics;

namespace Swarmfall.Platform.Scene;

/// <summary>
/// Authored data for making objects: a name, a tag, an active flag, the template's own position
/// and rotation, and a builder that adds the components, children and field values. Every copy
/// gets its own components.
/// </summary>
public sealed class EntityTemplate(string name, Action<Entity> build, string tag = World.Untagged, bool active = true)
{
    public string Name { get; } = name;

    public string Tag { get; } = tag;

    public bool Active { get; } = active;

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    internal void Build(Entity entity) => build(entity);
}
