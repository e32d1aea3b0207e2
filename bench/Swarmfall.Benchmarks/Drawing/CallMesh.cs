namespace Swarmfall.Benchmarks.Drawing;

/// <summary>The small meshes the call-cost benchmark draws: the game's shadow square (2 triangles) and its box (12).</summary>
public enum CallMesh
{
    Square,
    Box,
}
