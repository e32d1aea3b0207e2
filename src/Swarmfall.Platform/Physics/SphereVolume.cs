namespace Swarmfall.Platform.Physics;

public sealed class SphereVolume : Volume
{
    public float Radius { get; set; } = 0.5f;
}
