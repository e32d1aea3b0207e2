/*
 * Describes one volume as plain data, so that a table of test cases can list shapes without
 * building a scene. The static factories fill in the dimensions a shape uses and leave the others
 * at zero; a "with" expression adds rotation, scale or a parent. Place then turns the description
 * into live objects in a harness.
 */
using System.Numerics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.Physics;

/// <summary>A volume to place in a test scene: its shape, where its object stands, and an optional turned, scaled parent.</summary>
public sealed record ShapeCase(string Kind, float Radius, float Height, Vector3 Size, Vector3 Position)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>When set, the object is a child of an object at the origin turned and scaled so.</summary>
    public (Quaternion Rotation, float Scale)? Parent { get; init; }

    public static ShapeCase Sphere(float radius, float x, float y = 0f, float z = 0f) => new("sphere", radius, 0f, Vector3.Zero, new Vector3(x, y, z));

    /// <summary>
    /// The height runs from end to end, caps included: radius 0.5 and height 2 leave a core segment
    /// from -0.5 to 0.5 along y.
    /// </summary>
    public static ShapeCase Capsule(float radius, float height, float x, float y = 0f, float z = 0f) => new("capsule", radius, height, Vector3.Zero, new Vector3(x, y, z));

    public static ShapeCase Box(Vector3 size, float x, float y = 0f, float z = 0f) => new("box", 0f, 0f, size, new Vector3(x, y, z));

    public static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);

    /// <summary>The rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion Toward(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var axis = Vector3.Cross(from, to);
        // The two directions must not be parallel, since their cross product would be zero and
        // give no axis. Turning (1, 1, 1) onto x takes about 54.7 degrees.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Vector3.Dot(from, to)));
    }

    /// <summary>
    /// Position, Rotation and Scale are local, so a parent changes them: at x = 1 under a parent
    /// scaled 2, the object stands 2 from the origin. The transform is set before the volume is
    /// added, and the extra components follow the volume in the order given.
    /// </summary>
    internal Entity Place(PhysicsHarness h, string name, bool trigger, params Behaviour[] extra)
    {
        Entity? parent = null;
        if (Parent is { } p)
        {
            parent = h.Spawn(name + " parent", Vector3.Zero);
            parent.LocalRotation = p.Rotation;
            parent.LocalScale = new Vector3(p.Scale);
        }

        // Any kind other than "sphere" or "capsule" becomes a box.
        Volume volume = Kind switch
        {
            "sphere" => new SphereVolume { Radius = Radius },
            "capsule" => new CapsuleVolume { Radius = Radius, Height = Height },
            _ => new BoxVolume { Size = Size },
        };
        volume.IsTrigger = trigger;
        var entity = h.SpawnUnder(parent, name, Position);
        entity.LocalRotation = Rotation;
        entity.LocalScale = Scale;
        entity.Add(volume);
        foreach (var component in extra)
        {
            entity.Add(component);
        }

        return entity;
    }

    public override string ToString() => $"{Kind} at {Position}";
}
