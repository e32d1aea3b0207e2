namespace Swarmfall.Platform.Physics;

/// <summary>The three volume shapes; spheres and capsules are both "round" (a segment with a radius).</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
