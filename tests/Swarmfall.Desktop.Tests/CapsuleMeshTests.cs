using Swarmfall.Desktop.Rendering;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Tests;

public sealed class CapsuleMeshTests
{
    public static TheoryData<string> Details => new() { nameof(ShapeGeometry.DetailedCapsule), nameof(ShapeGeometry.CoarseCapsule), nameof(ShapeGeometry.TinyCapsule) };

    [Theory]
    [MemberData(nameof(Details))]
    public void EachDetailBuildsTheTrianglesItCountsInsideTheUnitCapsule(string name)
    {
        var detail = name switch
        {
            nameof(ShapeGeometry.CoarseCapsule) => ShapeGeometry.CoarseCapsule,
            nameof(ShapeGeometry.TinyCapsule) => ShapeGeometry.TinyCapsule,
            _ => ShapeGeometry.DetailedCapsule,
        };
        var builder = new MeshBuilder();
        ShapeGeometry.BuildCapsule(builder, detail);

        Assert.Equal(detail.Triangles, builder.TriangleCount);
        var extent = ShapeGeometry.NaturalSize(LookShape.Capsule);
        foreach (var p in builder.Positions)
        {
            Assert.InRange(MathF.Sqrt((p.X * p.X) + (p.Z * p.Z)), 0f, (extent.X / 2f) + 1e-5f);
            Assert.InRange(MathF.Abs(p.Y), 0f, (extent.Y / 2f) + 1e-5f);
        }

        // Both poles and the equators are reached: the outline is the capsule's, only coarser.
        Assert.Contains(builder.Positions, p => MathF.Abs(p.Y - 1f) < 1e-5f);
        Assert.Contains(builder.Positions, p => MathF.Abs(p.Y + 1f) < 1e-5f);
        Assert.Contains(builder.Positions, p => MathF.Abs(MathF.Sqrt((p.X * p.X) + (p.Z * p.Z)) - 0.5f) < 1e-5f && MathF.Abs(p.Y - 0.5f) < 1e-5f);
    }

    public static TheoryData<LookShape> RoundShapes => [LookShape.Sphere, LookShape.Capsule, LookShape.Cylinder, LookShape.Cone, LookShape.Torus];

    /// <summary>
    /// What small and tiny round shapes are drawn with: fewer vertices at each step down, the same
    /// outline reached. Across its widest, every coarser shape spans its natural width, so a small
    /// one stands as wide as before.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void EachCoarserRoundShapeIsCheaperAndAsWideAndTall(LookShape shape)
    {
        var fine = new MeshBuilder();
        ShapeGeometry.Build(shape, fine);
        var coarse = new MeshBuilder();
        ShapeGeometry.BuildCoarse(shape, coarse);
        var tiny = new MeshBuilder();
        ShapeGeometry.BuildTiny(shape, tiny);

        Assert.True(coarse.TriangleCount * 3 <= fine.TriangleCount * 2, $"{coarse.TriangleCount} coarse triangles against {fine.TriangleCount}");
        Assert.True(tiny.VertexCount < coarse.VertexCount, $"{tiny.VertexCount} tiny vertices against {coarse.VertexCount} coarse");
        var extent = ShapeGeometry.NaturalSize(shape);
        foreach (var built in (MeshBuilder[])[coarse, tiny])
        {
            var widest = built.Positions.Max(p => MathF.Sqrt((p.X * p.X) + (p.Z * p.Z)));
            Assert.Equal(extent.X / 2f, widest, 4);
            Assert.Equal(extent.Y, built.Positions.Max(p => p.Y) - built.Positions.Min(p => p.Y), 4);
        }
    }

    [Fact]
    public void TheCapsuleShapeIsTheDetailedOneAndTheCoarseOneIsCheaper()
    {
        var shape = new MeshBuilder();
        ShapeGeometry.Build(LookShape.Capsule, shape);

        Assert.Equal(ShapeGeometry.DetailedCapsule.Triangles, shape.TriangleCount);
        Assert.True(ShapeGeometry.CoarseCapsule.Triangles < ShapeGeometry.DetailedCapsule.Triangles);
    }
}
