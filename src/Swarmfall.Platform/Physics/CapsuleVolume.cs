using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// A capsule along the object's local up axis; <see cref="Height"/> includes both caps. The height
/// follows the object's up scale, the radius the larger of its two other scales; a height below two
/// radii gives a sphere.
/// </summary>
public sealed class CapsuleVolume : Volume
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    private protected override bool StandsOnItsAxis => true;

    internal override WorldShape ComputeShape()
    {
        ReadTransform(out var center, out var rotation, out var scale);
        scale = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var halfCore = MathF.Max(0f, (Height * scale.Y * 0.5f) - radius);
        var up = Vector3.Transform(Vector3.UnitY, rotation) * halfCore;
        return WorldShape.Round(center - up, center + up, radius);
    }
}
