using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>A look that casts a soft disc onto the floor: its centre in game space, radius and lowest point.</summary>
public readonly record struct ShadowCaster(Vector3 Centre, float Radius, float Bottom);
