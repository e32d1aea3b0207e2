using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// Many instances of a mesh of a few corners (the traced shapes' square, a particle's chip) in one
/// plain draw: the mesh repeated once per instance in buffers built once, each copy's corners
/// carrying their instance's packed matrix as an ordinary vertex attribute, refilled per draw. A
/// software renderer's drawing thread sets up each instance of an instanced draw as a draw of its
/// own, which for three or four corners costs more than the corners; one plain draw leaves only
/// the corners. The shaders stay the instanced ones: an attribute reads the same whether it steps
/// per instance or per vertex. Made for one material, whose attribute places it binds.
/// </summary>
public sealed unsafe class ReplicatedInstances : IDisposable
{
    private const int FloatType = 0x1406;
    private const int MatrixColumns = 4;

    private readonly int cornersPerCopy;
    private readonly int indicesPerCopy;
    private readonly Matrix4x4[] corners;
    private readonly uint vertexArray;
    private readonly uint positionBuffer;
    private readonly uint normalBuffer;
    private readonly uint transformBuffer;
    private readonly uint indexBuffer;
    private readonly Material material;

    /// <param name="mesh">An uploaded mesh with its positions and indices still in memory; its normals are used when it has them.</param>
    /// <param name="material">The instanced material drawn with: its shader's position, normal and instance matrix attributes.</param>
    /// <param name="capacity">Instances one draw holds; larger batches are drawn in several.</param>
    public ReplicatedInstances(Mesh mesh, Material material, int capacity)
    {
        cornersPerCopy = mesh.VertexCount;
        indicesPerCopy = 3 * mesh.TriangleCount;
        Capacity = Math.Min(capacity, ushort.MaxValue / cornersPerCopy);
        this.material = material;
        corners = new Matrix4x4[Capacity * cornersPerCopy];

        var positions = Repeat(mesh.VerticesAs<Vector3>());
        var normals = mesh.Normals == null ? null : Repeat(mesh.NormalsAs<Vector3>());
        var indices = new ushort[Capacity * indicesPerCopy];
        var meshIndices = mesh.IndicesAs<ushort>();
        for (var copy = 0; copy < Capacity; copy++)
        {
            for (var i = 0; i < indicesPerCopy; i++)
            {
                indices[(copy * indicesPerCopy) + i] = (ushort)((copy * cornersPerCopy) + meshIndices[i]);
            }
        }

        var locations = material.Shader.Locs;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        positionBuffer = StaticAttribute(positions, locations[(int)ShaderLocationIndex.VertexPosition]);
        if (normals is not null && locations[(int)ShaderLocationIndex.VertexNormal] >= 0)
        {
            normalBuffer = StaticAttribute(normals, locations[(int)ShaderLocationIndex.VertexNormal]);
        }

        transformBuffer = Rlgl.LoadVertexBuffer(null, corners.Length * sizeof(Matrix4x4), true);
        var transformLocation = (uint)locations[(int)ShaderLocationIndex.MatrixModel];
        for (var column = 0; column < MatrixColumns; column++)
        {
            Rlgl.SetVertexAttribute(transformLocation + (uint)column, 4, FloatType, false, sizeof(Matrix4x4), column * sizeof(Vector4));
            Rlgl.EnableVertexAttribute(transformLocation + (uint)column);
        }

        fixed (ushort* first = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>The most instances one plain draw holds.</summary>
    public int Capacity { get; }

    /// <summary>Triangles each copy of the mesh holds.</summary>
    public int TrianglesEach => indicesPerCopy / 3;

    /// <summary>Draws <paramref name="count"/> instances of <paramref name="batch"/> from <paramref name="start"/>, through the modelview and projection in place.</summary>
    public void Draw(InstanceBatch batch, int start, int count)
    {
        count = Math.Min(count, batch.Count - start);
        if (count <= 0)
        {
            return;
        }

        var shader = material.Shader;
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        Rlgl.EnableVertexArray(vertexArray);
        for (var from = start; from < start + count; from += Capacity)
        {
            var copies = Math.Min(Capacity, start + count - from);
            Fill(batch, from, copies);
            fixed (Matrix4x4* first = corners)
            {
                Rlgl.UpdateVertexBuffer(transformBuffer, first, copies * cornersPerCopy * sizeof(Matrix4x4), 0);
            }

            Rlgl.DrawVertexArrayElements(0, copies * indicesPerCopy, null);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(positionBuffer);
        if (normalBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(normalBuffer);
        }

        Rlgl.UnloadVertexBuffer(transformBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    /// <summary>
    /// Gives each corner of the first <paramref name="copies"/> copies its instance's matrix, from
    /// instance <paramref name="from"/> on, column by column as the attribute reads it (raylib
    /// keeps a matrix row by row and turns it round on the way to an instanced draw).
    /// </summary>
    private void Fill(InstanceBatch batch, int from, int copies)
    {
        for (var copy = 0; copy < copies; copy++)
        {
            corners.AsSpan(copy * cornersPerCopy, cornersPerCopy).Fill(Matrix4x4.Transpose(batch.RaylibTransform(from + copy)));
        }
    }

    private Vector3[] Repeat(ReadOnlySpan<Vector3> one)
    {
        var all = new Vector3[Capacity * cornersPerCopy];
        for (var copy = 0; copy < Capacity; copy++)
        {
            one[..cornersPerCopy].CopyTo(all.AsSpan(copy * cornersPerCopy));
        }

        return all;
    }

    private static uint StaticAttribute(Vector3[] values, int location)
    {
        uint buffer;
        fixed (Vector3* first = values)
        {
            buffer = Rlgl.LoadVertexBuffer(first, values.Length * sizeof(Vector3), false);
        }

        Rlgl.SetVertexAttribute((uint)location, 3, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }
}
