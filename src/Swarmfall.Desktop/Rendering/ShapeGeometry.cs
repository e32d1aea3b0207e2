using System.Numerics;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Low-poly geometry of the look primitives, centred on the origin. Every round shape is a
/// profile turned around the y axis; a hard edge (a cylinder's rim) is a break between strips.
/// </summary>
public static class ShapeGeometry
{
    public const int Segments = 16;

    /// <summary>
    /// Hundreds of capsules fill the arena and a software renderer pays for every triangle, so the
    /// capsule is turned in fewer steps than the other shapes: its smooth normals hide the facets
    /// from the game's camera. One that stands small on screen takes the coarser one.
    /// </summary>
    public static readonly CapsuleDetail DetailedCapsule = new(Segments: 12, CapRings: 3);

    public static readonly CapsuleDetail CoarseCapsule = new(Segments: 9, CapRings: 2);

    private static readonly Vector3 AxisX = new(1f, 0f, 0f);
    private static readonly Vector3 AxisY = new(0f, 1f, 0f);
    private static readonly Vector3 AxisZ = new(0f, 0f, 1f);

    private const int SphereRings = 12;
    private const int TorusSides = 10;
    private const float ChipSpread = 1.25f;
    private const int CrystalSides = 8;
    private const int CoarseCrystalSides = 6;
    private const int TinyCrystalSides = 4;

    // The coarse versions, for shapes that stand small on screen: a few pixels across, eight
    // steps round look as round as sixteen.
    private const int CoarseSegments = 8;
    private const int CoarseSphereRings = 6;
    private const int CoarseTorusSides = 8;

    // The tiny versions, for shapes only a few pixels across (gems, far enemies, small parts):
    // there the outline is too small to show its corners, so six steps round do, and a gem's
    // cones become four-sided, a cut crystal.
    private const int TinySegments = 6;
    private const int TinyConeSegments = 4;
    private const int TinySphereRings = 4;
    private const int TinyTorusSides = 8;

    public static readonly CapsuleDetail TinyCapsule = new(Segments: 7, CapRings: 2);

    /// <summary>Tube diameter of the torus mesh, as a share of its outer diameter.</summary>
    public const float TorusThickness = 0.25f;

    /// <summary>Width of the ring's band, as a share of its outer diameter.</summary>
    public const float RingWidth = 0.05f;

    /// <summary>
    /// The extent of each unit mesh: a look of this <see cref="ShapeLook.Size"/> is drawn unscaled.
    /// A capsule is one wide and two tall; a torus is one across with a tube a quarter of that.
    /// </summary>
    public static Vector3 NaturalSize(LookShape shape) => shape switch
    {
        LookShape.Capsule => new Vector3(1f, 2f, 1f),
        LookShape.Torus => new Vector3(1f, TorusThickness, 1f),
        _ => Vector3.One,
    };

    public static void Build(LookShape shape, MeshBuilder builder)
    {
        switch (shape)
        {
            case LookShape.Sphere:
                Revolve(builder, SphereProfile(SphereRings));
                break;
            case LookShape.Capsule:
                BuildCapsule(builder, DetailedCapsule);
                break;
            case LookShape.Cylinder:
                BuildCylinder(builder, Segments);
                break;
            case LookShape.Cone:
                BuildCone(builder, Segments);
                break;
            case LookShape.Torus:
                Revolve(builder, TorusProfile(TorusSides));
                break;
            case LookShape.Crystal:
                BuildCrystal(builder, CrystalSides);
                break;
            case LookShape.Ring:
                // Flat and up-facing only: a mark seen from above has no sides to show.
                Revolve(builder, [new(0.5f - RingWidth, 0f, 0f, 1f, 0f), new(0.5f, 0f, 0f, 1f, 1f)]);
                break;
            case LookShape.Box:
            case LookShape.TiledFloor:
                AddBox(builder);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "No geometry for this shape.");
        }
    }

    /// <summary>
    /// The shape with fewer steps round and fewer rings, for instances small on screen; the box,
    /// the ring and the floor have nothing to spare and are built as <see cref="Build"/> builds them.
    /// </summary>
    public static void BuildCoarse(LookShape shape, MeshBuilder builder)
    {
        switch (shape)
        {
            case LookShape.Sphere:
                Revolve(builder, SphereProfile(CoarseSphereRings), CoarseSegments);
                break;
            case LookShape.Capsule:
                BuildCapsule(builder, CoarseCapsule);
                break;
            case LookShape.Cylinder:
                BuildCylinder(builder, CoarseSegments);
                break;
            case LookShape.Cone:
                BuildCone(builder, CoarseSegments);
                break;
            case LookShape.Torus:
                Revolve(builder, TorusProfile(CoarseTorusSides), CoarseSegments + 2);
                break;
            case LookShape.Crystal:
                BuildCrystal(builder, CoarseCrystalSides);
                break;
            default:
                Build(shape, builder);
                break;
        }
    }

    /// <summary>
    /// The shape at the least detail that still reads as itself, for instances a few pixels
    /// across; shapes with nothing to spare are built as <see cref="Build"/> builds them.
    /// </summary>
    public static void BuildTiny(LookShape shape, MeshBuilder builder)
    {
        switch (shape)
        {
            case LookShape.Sphere:
                Revolve(builder, SphereProfile(TinySphereRings), TinySegments);
                break;
            case LookShape.Capsule:
                BuildCapsule(builder, TinyCapsule);
                break;
            case LookShape.Cylinder:
                BuildCylinder(builder, TinySegments);
                break;
            case LookShape.Cone:
                BuildCone(builder, TinyConeSegments);
                break;
            case LookShape.Torus:
                Revolve(builder, TorusProfile(TinyTorusSides), TinySegments);
                break;
            case LookShape.Crystal:
                BuildCrystal(builder, TinyCrystalSides);
                break;
            default:
                Build(shape, builder);
                break;
        }
    }

    /// <summary>
    /// A chip for particles: one flat equilateral triangle round the origin, drawn from both
    /// sides. A particle is a few pixels wide, where a solid chip shows no more than a flat one,
    /// and a software renderer pays for every vertex on its drawing thread. Its corners lie on a
    /// face of the unit cube's inscribed tetrahedron, pushed out by a quarter so it covers about
    /// as much of the screen as that tetrahedron did.
    /// </summary>
    public static void BuildChip(MeshBuilder builder)
    {
        Span<Vector3> corners = [new(0.5f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f)];
        var centre = (corners[0] + corners[1] + corners[2]) / 3f;
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var i = builder.AddVertex((corners[0] - centre) * ChipSpread, normal, new Vector2(0f, 0f));
        var j = builder.AddVertex((corners[1] - centre) * ChipSpread, normal, new Vector2(1f, 0f));
        var k = builder.AddVertex((corners[2] - centre) * ChipSpread, normal, new Vector2(0.5f, 1f));
        builder.AddTriangle(i, j, k);
    }

    /// <summary>A square of side 1 in the xz plane facing +y, texture coordinates 0..1 across it.</summary>
    public static void BuildFlatSquare(MeshBuilder builder)
    {
        var a = builder.AddVertex(new Vector3(-0.5f, 0f, -0.5f), AxisY, new Vector2(0f, 0f));
        var b = builder.AddVertex(new Vector3(0.5f, 0f, -0.5f), AxisY, new Vector2(1f, 0f));
        var c = builder.AddVertex(new Vector3(0.5f, 0f, 0.5f), AxisY, new Vector2(1f, 1f));
        var d = builder.AddVertex(new Vector3(-0.5f, 0f, 0.5f), AxisY, new Vector2(0f, 1f));
        builder.AddQuad(a, b, c, d);
    }

    /// <summary>A square of side 2 in the xy plane, corners at ±1: what a traced shape stands up facing the eye.</summary>
    public static void BuildFacingSquare(MeshBuilder builder)
    {
        var a = builder.AddVertex(new Vector3(-1f, -1f, 0f), AxisZ, Vector2.Zero);
        var b = builder.AddVertex(new Vector3(1f, -1f, 0f), AxisZ, Vector2.Zero);
        var c = builder.AddVertex(new Vector3(1f, 1f, 0f), AxisZ, Vector2.Zero);
        var d = builder.AddVertex(new Vector3(-1f, 1f, 0f), AxisZ, Vector2.Zero);
        builder.AddQuad(a, b, c, d);
    }

    /// <summary>The unit capsule (one wide, two tall) at the given detail.</summary>
    public static void BuildCapsule(MeshBuilder builder, CapsuleDetail detail) =>
        Revolve(builder, CapsuleProfile(detail.CapRings), detail.Segments);

    private static void BuildCylinder(MeshBuilder builder, int segments)
    {
        Revolve(builder, [new(0.5f, -0.5f, 1f, 0f, 0f), new(0.5f, 0.5f, 1f, 0f, 1f)], segments);
        Revolve(builder, [new(0f, 0.5f, 0f, 1f, 0f), new(0.5f, 0.5f, 0f, 1f, 1f)], segments);
        Revolve(builder, [new(0.5f, -0.5f, 0f, -1f, 0f), new(0f, -0.5f, 0f, -1f, 1f)], segments);
    }

    /// <summary>
    /// The unit crystal: a girdle of <paramref name="sides"/> corners half a unit from the axis at
    /// mid-height and a point half a unit above and below it, every face flat.
    /// </summary>
    private static void BuildCrystal(MeshBuilder builder, int sides)
    {
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = -top;
        for (var s = 0; s < sides; s++)
        {
            var (sinA, cosA) = MathF.SinCos(MathF.Tau * s / sides);
            var (sinB, cosB) = MathF.SinCos(MathF.Tau * (s + 1) / sides);
            var a = new Vector3(0.5f * cosA, 0f, 0.5f * sinA);
            var b = new Vector3(0.5f * cosB, 0f, 0.5f * sinB);
            foreach (var point in (ReadOnlySpan<Vector3>)[top, bottom])
            {
                var normal = Vector3.Cross(b - a, point - a);
                if (Vector3.Dot(normal, a + b + point) < 0f)
                {
                    normal = -normal;
                }

                builder.AddTriangle(builder.AddVertex(a, normal, Vector2.Zero), builder.AddVertex(b, normal, Vector2.Zero), builder.AddVertex(point, normal, Vector2.Zero));
            }
        }
    }

    private static void BuildCone(MeshBuilder builder, int segments)
    {
        // The side's normal leans up by the slope: rise 0.5 over a run of 1.
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        Revolve(builder, [new(0.5f, -0.5f, side.X, side.Y, 0f), new(0f, 0.5f, side.X, side.Y, 1f)], segments);
        Revolve(builder, [new(0.5f, -0.5f, 0f, -1f, 0f), new(0f, -0.5f, 0f, -1f, 1f)], segments);
    }

    private static ProfilePoint[] SphereProfile(int rings)
    {
        var points = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var angle = (-MathF.PI / 2f) + (MathF.PI * i / rings);
            var (sin, cos) = MathF.SinCos(angle);
            points[i] = new ProfilePoint(0.5f * cos, 0.5f * sin, cos, sin, (float)i / rings);
        }

        return points;
    }

    private static ProfilePoint[] CapsuleProfile(int capRings)
    {
        // Two hemispheres of radius 0.5 centred at y = ±0.5; the straight part joins their equators.
        var points = new ProfilePoint[(capRings + 1) * 2];
        for (var i = 0; i <= capRings; i++)
        {
            var angle = (-MathF.PI / 2f) + (MathF.PI / 2f * i / capRings);
            var (sin, cos) = MathF.SinCos(angle);
            points[i] = new ProfilePoint(0.5f * cos, -0.5f + (0.5f * sin), cos, sin, 0.25f * i / capRings);

            var upper = MathF.PI / 2f * i / capRings;
            (sin, cos) = MathF.SinCos(upper);
            points[capRings + 1 + i] = new ProfilePoint(0.5f * cos, 0.5f + (0.5f * sin), cos, sin, 0.75f + (0.25f * i / capRings));
        }

        return points;
    }

    private static ProfilePoint[] TorusProfile(int sides)
    {
        const float tube = TorusThickness / 2f;
        const float ring = 0.5f - tube;
        var points = new ProfilePoint[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            var (sin, cos) = MathF.SinCos(angle);
            points[i] = new ProfilePoint(ring + (tube * cos), tube * sin, cos, sin, (float)i / sides);
        }

        return points;
    }

    private static void Revolve(MeshBuilder builder, ReadOnlySpan<ProfilePoint> profile, int segments = Segments)
    {
        var first = builder.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var u = (float)s / segments;
            var (sin, cos) = MathF.SinCos(MathF.Tau * u);
            foreach (var p in profile)
            {
                builder.AddVertex(
                    new Vector3(p.Radius * cos, p.Height, p.Radius * sin),
                    new Vector3(p.NormalRadius * cos, p.NormalHeight, p.NormalRadius * sin),
                    new Vector2(u, p.V));
            }
        }

        var column = profile.Length;
        for (var s = 0; s < segments; s++)
        {
            for (var i = 0; i < column - 1; i++)
            {
                var a = first + (s * column) + i;
                var b = a + column;
                // Faces at a pole collapse to triangles; skip the zero-area half.
                if (profile[i].Radius > 0f)
                {
                    builder.AddTriangle(a, b, b + 1);
                }

                if (profile[i + 1].Radius > 0f)
                {
                    builder.AddTriangle(a, b + 1, a + 1);
                }
            }
        }
    }

    private static void AddBox(MeshBuilder builder)
    {
        Span<Vector3> axes = [AxisX, -AxisX, AxisY, -AxisY, AxisZ, -AxisZ];
        foreach (var normal in axes)
        {
            // Two directions across the face, so its corners are normal/2 ± u/2 ± v/2.
            var u = MathF.Abs(normal.Y) > 0.5f ? AxisX : AxisY;
            var v = Vector3.Cross(normal, u);
            var centre = normal * 0.5f;
            var a = builder.AddVertex(centre - (u * 0.5f) - (v * 0.5f), normal, new Vector2(0f, 0f));
            var b = builder.AddVertex(centre + (u * 0.5f) - (v * 0.5f), normal, new Vector2(1f, 0f));
            var c = builder.AddVertex(centre + (u * 0.5f) + (v * 0.5f), normal, new Vector2(1f, 1f));
            var d = builder.AddVertex(centre - (u * 0.5f) + (v * 0.5f), normal, new Vector2(0f, 1f));
            builder.AddQuad(a, b, c, d);
        }
    }
}
