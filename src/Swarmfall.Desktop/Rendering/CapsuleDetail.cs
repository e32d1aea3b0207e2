namespace Swarmfall.Desktop.Rendering;

/// <summary>How finely a capsule is turned: steps around the axis and rings in each end cap.</summary>
public readonly record struct CapsuleDetail(int Segments, int CapRings)
{
    /// <summary>
    /// Triangles of the mesh: the profile has 2 × CapRings + 1 bands, two triangles a step on each
    /// but the two at the poles, which have one.
    /// </summary>
    public int Triangles => Segments * 4 * CapRings;
}
