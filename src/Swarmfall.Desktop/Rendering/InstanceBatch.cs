using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The instances of one mesh for one frame: a reused array of model matrices in raylib's layout,
/// each carrying its colour in the bottom-row slots and its opacity in the corner (see
/// <see cref="ShaderSources"/>).
/// </summary>
public sealed class InstanceBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <param name="renderModel">Model matrix in render space, System.Numerics convention.</param>
    /// <param name="color">Linear RGB in [0, 1]; the shadow shader reads only the first channel.</param>
    /// <param name="alpha">Opacity in [0, 1]; only the lit shader reads it.</param>
    public void Add(in Matrix4x4 renderModel, Vector3 color, float alpha = 1f)
    {
        if (Count == transforms.Length)
        {
            // Grows only when a frame holds more than ever before; the steady state allocates nothing.
            Array.Resize(ref transforms, transforms.Length * 2);
        }

        var m = RenderSpace.ToRaylib(renderModel);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        m.M44 = alpha;
        transforms[Count++] = m;
    }

    public unsafe void Draw(Mesh mesh, Material material)
    {
        if (Count == 0)
        {
            return;
        }

        fixed (Matrix4x4* first = transforms)
        {
            Raylib.DrawMeshInstanced(mesh, material, first, Count);
        }
    }
}
