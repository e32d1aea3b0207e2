using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>An oriented box; <see cref="Size"/> is the full extent along each local axis.</summary>
public sealed class BoxVolume : Volume
{
    public Vector3 Size { get; set; } = Vector3.One;
}
