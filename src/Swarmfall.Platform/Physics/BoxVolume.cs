using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>An oriented box; <see cref="Size"/> is the full extent along each local axis, before the object's scale.</summary>
public sealed class BoxVolume : Volume
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeShape()
    {
        ReadTransform(out var center, out var rotation, out var scale);
        return WorldShape.Box(center, rotation, Size * scale * 0.5f);
    }
}
