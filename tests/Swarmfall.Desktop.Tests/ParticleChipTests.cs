using System.Numerics;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Tests;

public sealed class ParticleChipTests
{
    /// <summary>
    /// A particle is one flat equilateral triangle centred on its position, about as wide as the
    /// unit cube it stands for, its normal square to its face: an off-centre chip would drift
    /// from its particle as it turns, and a slanted normal would light it wrongly.
    /// </summary>
    [Fact]
    public void TheChipIsOneEquilateralTriangleRoundTheOrigin()
    {
        var builder = new MeshBuilder();
        ShapeGeometry.BuildChip(builder);

        Assert.Equal(1, builder.TriangleCount);
        Assert.Equal(3, builder.VertexCount);
        var corners = builder.Positions.ToArray();
        Assert.True(((corners[0] + corners[1] + corners[2]) / 3f).Length() < 1e-5f, "the chip is off its centre");
        var sides = new[] { corners[1] - corners[0], corners[2] - corners[1], corners[0] - corners[2] }.Select(side => side.Length()).ToArray();
        Assert.All(sides, side => Assert.InRange(side, 1.5f, 2f));
        Assert.Equal(sides[0], sides[1], 4);
        Assert.Equal(sides[0], sides[2], 4);
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Assert.All(builder.Normals, n => Assert.Equal(1f, Vector3.Dot(n, normal), 4));
    }
}
