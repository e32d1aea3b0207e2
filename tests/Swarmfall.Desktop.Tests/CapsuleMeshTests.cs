using System.Numerics;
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

    /// <summary>
    /// Merging a turned shape's seam and poles leaves every triangle it had, corner for corner, on
    /// fewer vertices: the capsule keeps one vertex a pole and one a ring point.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void MergingSamePointsKeepsEveryTriangleOnFewerVertices(LookShape shape)
    {
        var built = new MeshBuilder();
        ShapeGeometry.BuildCoarse(shape, built);
        var before = Corners(built);
        var vertices = built.VertexCount;

        built.MergeSamePoints();

        Assert.Equal(before, Corners(built));
        Assert.True(built.VertexCount < vertices, $"{built.VertexCount} vertices merged from {vertices}");
        if (shape == LookShape.Capsule)
        {
            var detail = ShapeGeometry.CoarseCapsule;
            Assert.Equal((detail.Segments * 2 * detail.CapRings) + 2, built.VertexCount);
        }
    }

    /// <summary>
    /// The gem's crystal at each detail: closed (every edge between two faces), each face flat and
    /// facing out, as wide and as tall as its natural size, fewer faces at each step down.
    /// </summary>
    [Fact]
    public void TheCrystalIsClosedFlatFacedAndFillsItsSizeAtEveryDetail()
    {
        var details = new[] { new MeshBuilder(), new MeshBuilder(), new MeshBuilder() };
        ShapeGeometry.Build(LookShape.Crystal, details[0]);
        ShapeGeometry.BuildCoarse(LookShape.Crystal, details[1]);
        ShapeGeometry.BuildTiny(LookShape.Crystal, details[2]);

        Assert.True(details[0].TriangleCount > details[1].TriangleCount && details[1].TriangleCount > details[2].TriangleCount);
        foreach (var built in details)
        {
            var corners = Corners(built);
            Assert.All(corners.GroupBy(c => c.Edge).Select(g => g.Count()), count => Assert.Equal(2, count));
            for (var t = 0; t < built.TriangleCount; t++)
            {
                var (a, b, c) = built.Triangle(t);
                var face = Vector3.Cross(b - a, c - a);
                Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"face {t} looks inwards");
            }

            Assert.Equal(0.5f, built.Positions.Max(p => MathF.Sqrt((p.X * p.X) + (p.Z * p.Z))), 4);
            Assert.Equal(1f, built.Positions.Max(p => p.Y) - built.Positions.Min(p => p.Y), 4);
        }
    }

    /// <summary>Each triangle's corners, rounded, with one of its edges: comparable across vertex layouts.</summary>
    private static List<((int, int, int) A, (int, int, int) B, (int, int, int) C, string Edge)> Corners(MeshBuilder built)
    {
        static (int, int, int) Round(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        var list = new List<((int, int, int), (int, int, int), (int, int, int), string)>();
        for (var t = 0; t < built.TriangleCount; t++)
        {
            var (a, b, c) = built.Triangle(t);
            var (ra, rb, rc) = (Round(a), Round(b), Round(c));
            foreach (var (from, to) in new[] { (ra, rb), (rb, rc), (rc, ra) })
            {
                list.Add((ra, rb, rc, string.CompareOrdinal(from.ToString(), to.ToString()) < 0 ? $"{from}{to}" : $"{to}{from}"));
            }
        }

        return list;
    }
}
