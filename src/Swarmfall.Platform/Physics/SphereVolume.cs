namespace Swarmfall.Platform.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the object's world scale.</summary>
public sealed class SphereVolume : Volume
{
    public float Radius { get; set; } = 0.5f;

    private protected override bool StandsOnItsAxis => true;

    internal override WorldShape ComputeShape()
    {
        ReadTransform(out var center, out _, out var scale);
        scale = System.Numerics.Vector3.Abs(scale);
        return WorldShape.Round(center, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
