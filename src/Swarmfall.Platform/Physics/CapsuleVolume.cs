namespace Swarmfall.Platform.Physics;

/// <summary>A capsule along the object's local up axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleVolume : Volume
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;
}
