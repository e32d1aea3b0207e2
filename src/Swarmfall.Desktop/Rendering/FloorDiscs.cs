using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Soft discs lying flat on the floor (the shadows), gathered into one mesh of squares refilled
/// each frame and drawn in one call. A software renderer's drawing thread pays a little for each
/// instance of an instanced draw besides its vertices, which for a square of four corners is a
/// fair share (about a quarter of the discs' cost at the fullest crowd); one mesh leaves only the
/// vertices. Each square's corners carry the disc's strength in their colour's alpha. Squares past
/// <see cref="Capacity"/> are left out.
/// </summary>
public sealed class FloorDiscs : IDisposable
{
    private static readonly Vector2[] CornerOffsets = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    private Mesh mesh;
    private bool onDriver;
    private bool uploaded;

    /// <param name="capacity">The most discs a frame holds; four corners each, within a mesh's 65,535 vertices.</param>
    public FloorDiscs(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(capacity, ushort.MaxValue / 4);
        Capacity = capacity;
        mesh = new Mesh(4 * capacity, 2 * capacity);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var texCoords = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (var disc = 0; disc < capacity; disc++)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                texCoords[(4 * disc) + corner] = CornerOffsets[corner] + new Vector2(0.5f);
            }

            // Counter-clockwise seen from above, so the discs face up.
            var first = (ushort)(4 * disc);
            ReadOnlySpan<ushort> quad = [first, (ushort)(first + 3), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 1)];
            quad.CopyTo(indices.Slice(6 * disc, 6));
        }
    }

    public int Capacity { get; }

    public int Count { get; private set; }

    /// <summary>Corner <paramref name="corner"/> (0 to 3) of disc <paramref name="disc"/> and the strength it carries.</summary>
    public (Vector3 Position, float Strength) Corner(int disc, int corner)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(disc, Count);
        var vertex = (4 * disc) + corner;
        return (mesh.VerticesAs<Vector3>()[vertex], mesh.ColorsAs<Color>()[vertex].A / 255f);
    }

    /// <summary>The three corners of triangle <paramref name="triangle"/> (0 or 1) of disc <paramref name="disc"/>, in their winding.</summary>
    public (Vector3 A, Vector3 B, Vector3 C) Triangle(int disc, int triangle)
    {
        var indices = mesh.IndicesAs<ushort>().Slice((6 * disc) + (3 * triangle), 3);
        var positions = mesh.VerticesAs<Vector3>();
        return (positions[indices[0]], positions[indices[1]], positions[indices[2]]);
    }

    public void Clear()
    {
        Count = 0;
        uploaded = false;
    }

    /// <summary>Adds a disc of <paramref name="diameter"/> round <paramref name="renderCentre"/>, level in render space; false when full.</summary>
    public bool Add(Vector3 renderCentre, float diameter, float strength)
    {
        if (Count == Capacity)
        {
            return false;
        }

        var positions = mesh.VerticesAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        var alpha = (byte)Math.Clamp(MathF.Round(strength * 255f), 0f, 255f);
        for (var corner = 0; corner < 4; corner++)
        {
            var offset = CornerOffsets[corner] * diameter;
            positions[(4 * Count) + corner] = renderCentre + new Vector3(offset.X, 0f, offset.Y);
            colors[(4 * Count) + corner] = new Color((byte)0, (byte)0, (byte)0, alpha);
        }

        Count++;
        uploaded = false;
        return true;
    }

    /// <summary>
    /// Draws the discs added since the last <see cref="Clear"/>. Their corners are handed to the
    /// driver here, after the frame before has been shown, so no frame still being filled in reads
    /// the buffers they are written to.
    /// </summary>
    public unsafe void Draw(Material material)
    {
        if (Count == 0)
        {
            return;
        }

        if (!onDriver)
        {
            Raylib.UploadMesh(ref mesh, true);
            onDriver = true;
            uploaded = true;
        }
        else if (!uploaded)
        {
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, 4 * Count * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, 4 * Count * sizeof(Color), 0);
            uploaded = true;
        }

        var drawn = mesh;
        drawn.VertexCount = 4 * Count;
        drawn.TriangleCount = 2 * Count;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public unsafe void Dispose()
    {
        if (onDriver)
        {
            Raylib.UnloadMesh(mesh);
        }
        else
        {
            Raylib.MemFree(mesh.Vertices);
            Raylib.MemFree(mesh.TexCoords);
            Raylib.MemFree(mesh.Colors);
            Raylib.MemFree(mesh.Indices);
        }
    }
}
