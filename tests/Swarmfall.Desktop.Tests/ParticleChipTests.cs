using System.Numerics;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests;

public sealed class ParticleChipTests
{
    /// <summary>
    /// A particle is drawn as a tetrahedron in the unit cube: four flat faces of three vertices,
    /// its corners four of the cube's, no two sharing an edge of the cube, so it spans the cube
    /// across every axis as the box it replaced did.
    /// </summary>
    [Fact]
    public void TheChipIsATetrahedronSpanningTheUnitCube()
    {
        var builder = new MeshBuilder();
        ShapeGeometry.BuildChip(builder);

        Assert.Equal(4, builder.TriangleCount);
        Assert.Equal(12, builder.VertexCount);
        var corners = builder.Positions.Distinct().ToArray();
        Assert.Equal(4, corners.Length);
        Assert.All(corners, c => Assert.Equal(new Vector3(0.5f), Vector3.Abs(c)));
        for (var i = 0; i < corners.Length; i++)
        {
            for (var j = i + 1; j < corners.Length; j++)
            {
                Assert.Equal(2f, Vector3.Distance(corners[i], corners[j]) * Vector3.Distance(corners[i], corners[j]), 4);
            }
        }
    }
}
