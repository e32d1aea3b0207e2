using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Collects triangles in render space (right-handed, +y up) and uploads them as one mesh. Used once
/// at start-up, so it may allocate freely.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> texCoords = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    /// <summary>The corners of triangle <paramref name="index"/>, in their winding.</summary>
    public (Vector3 A, Vector3 B, Vector3 C) Triangle(int index) =>
        (positions[indices[3 * index]], positions[indices[(3 * index) + 1]], positions[indices[(3 * index) + 2]]);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        if (positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        }

        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        texCoords.Add(texCoord);
        return positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle, wound so that its front face looks along its vertices' normals: GL treats
    /// counter-clockwise as front, and the generators need not get each winding right by hand.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var faceNormal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(faceNormal, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// Merges vertices that stand at one point with one normal, whatever their texture
    /// coordinates (a turned shape's seam, its poles), and drops the triangles that collapse. For
    /// meshes drawn without a texture: a software renderer shades each vertex of a draw once.
    /// </summary>
    public void MergeSamePoints()
    {
        const float Grid = 1e-4f;
        var kept = new Dictionary<(int, int, int, int, int, int), int>();
        var remap = new int[positions.Count];
        var keptPositions = new List<Vector3>();
        var keptNormals = new List<Vector3>();
        var keptTexCoords = new List<Vector2>();
        for (var i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var n = normals[i];
            var key = (Snap(p.X), Snap(p.Y), Snap(p.Z), Snap(n.X), Snap(n.Y), Snap(n.Z));
            if (!kept.TryGetValue(key, out var at))
            {
                at = keptPositions.Count;
                kept[key] = at;
                keptPositions.Add(p);
                keptNormals.Add(n);
                keptTexCoords.Add(texCoords[i]);
            }

            remap[i] = at;
        }

        var keptIndices = new List<ushort>();
        for (var t = 0; t < indices.Count; t += 3)
        {
            int a = remap[indices[t]], b = remap[indices[t + 1]], c = remap[indices[t + 2]];
            if (a != b && b != c && a != c)
            {
                keptIndices.Add((ushort)a);
                keptIndices.Add((ushort)b);
                keptIndices.Add((ushort)c);
            }
        }

        positions.Clear();
        positions.AddRange(keptPositions);
        normals.Clear();
        normals.AddRange(keptNormals);
        texCoords.Clear();
        texCoords.AddRange(keptTexCoords);
        indices.Clear();
        indices.AddRange(keptIndices);

        static int Snap(float value) => (int)MathF.Round(value / Grid);
    }

    /// <summary>Copies the geometry into raylib memory and uploads it to the GPU.</summary>
    public Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();

        var vertexData = mesh.VerticesAs<Vector3>();
        var normalData = mesh.NormalsAs<Vector3>();
        var texData = mesh.TexCoordsAs<Vector2>();
        var indexData = mesh.IndicesAs<ushort>();
        for (var i = 0; i < positions.Count; i++)
        {
            vertexData[i] = positions[i];
            normalData[i] = normals[i];
            texData[i] = texCoords[i];
        }

        for (var i = 0; i < indices.Count; i++)
        {
            indexData[i] = indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
