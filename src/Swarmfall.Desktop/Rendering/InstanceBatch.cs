using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The instances of one mesh for one frame: a reused array of model matrices in raylib's layout,
/// each carrying its colour in the bottom-row slots and its opacity in the corner (see
/// <see cref="ShaderSources"/>).
/// </summary>
public sealed class InstanceBatch(int capacity = 256)
{
    // Below this many instances the comparison sort is as quick.
    private const int RadixSortFrom = 48;

    private Matrix4x4[] transforms = new Matrix4x4[capacity];
    private float[] depths = new float[capacity];

    // For the radix sort, made on the first sort that uses it: the instances' places in depth
    // order, its keys, and the instances and depths in their new order.
    private int[] order = [];
    private int[] orderScratch = [];
    private uint[] keys = [];
    private uint[] keyScratch = [];
    private Matrix4x4[] reordered = [];
    private float[] reorderedDepths = [];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>The instance at <paramref name="index"/> as it goes to raylib: transposed, colour in the bottom row.</summary>
    public Matrix4x4 RaylibTransform(int index) => transforms[index];

    /// <param name="renderModel">Model matrix in render space, System.Numerics convention.</param>
    /// <param name="color">Linear RGB in [0, 1]; the shadow shader reads only the first channel.</param>
    /// <param name="alpha">Opacity in [0, 1]; only the lit shader reads it.</param>
    public void Add(in Matrix4x4 renderModel, Vector3 color, float alpha = 1f)
    {
        var m = RenderSpace.ToRaylib(renderModel);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        m.M44 = alpha;
        Append(m, 0f);
    }

    /// <summary>
    /// Leaves out the instances whose shape lies wholly outside <paramref name="sight"/>, keeping
    /// the order of the rest; call before the depths are noted. <paramref name="halfExtents"/> are
    /// the unit shape's reach from its centre along its own axes.
    /// </summary>
    public void KeepInSight(in SightVolume sight, Vector3 halfExtents)
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (sight.Touches(CentreOf(i), ReachOf(i, halfExtents)))
            {
                transforms[kept++] = transforms[i];
            }
        }

        Count = kept;
    }

    /// <summary>Where instance <paramref name="index"/> stands, in render space.</summary>
    public Vector3 CentreOf(int index)
    {
        // In raylib's layout the translation runs down M14 to M34.
        ref readonly var m = ref transforms[index];
        return new Vector3(m.M14, m.M24, m.M34);
    }

    /// <summary>The radius of a ball round instance <paramref name="index"/> that holds its unit shape of <paramref name="halfExtents"/>.</summary>
    public float ReachOf(int index, Vector3 halfExtents)
    {
        // In raylib's layout the model's columns run down M1j to M3j.
        ref readonly var m = ref transforms[index];
        return (halfExtents.X * new Vector3(m.M11, m.M21, m.M31).Length())
            + (halfExtents.Y * new Vector3(m.M12, m.M22, m.M32).Length())
            + (halfExtents.Z * new Vector3(m.M13, m.M23, m.M33).Length());
    }

    /// <summary>
    /// Orders the instances nearest first along the view direction, so the depth test turns away
    /// the hidden pixels of a crowd before they are shaded, and notes each one's depth for
    /// <see cref="MoveSmallInto"/>.
    /// </summary>
    public void SortFrontToBack(Vector3 eye, Vector3 forward)
    {
        NoteDepths(eye, forward);
        if (Count < RadixSortFrom || !TryRadixSort())
        {
            Array.Sort(depths, transforms, 0, Count);
        }
    }

    /// <summary>
    /// Notes each instance's depth along the view direction for <see cref="MoveSmallInto"/>,
    /// keeping their order: for blended looks, where a sort would swap two at one depth (two
    /// fields round the player) from frame to frame and their overlap would flicker.
    /// </summary>
    public void NoteDepths(Vector3 eye, Vector3 forward)
    {
        for (var i = 0; i < Count; i++)
        {
            // In raylib's layout the translation is the last column.
            ref readonly var m = ref transforms[i];
            depths[i] = ((m.M14 - eye.X) * forward.X) + ((m.M24 - eye.Y) * forward.Y) + ((m.M34 - eye.Z) * forward.Z);
        }
    }

    /// <summary>
    /// After <see cref="SortFrontToBack"/> or <see cref="NoteDepths"/>: moves every instance whose unit mesh would stand less
    /// than <paramref name="minRadiusPixels"/> wide (half its width across x and z) into
    /// <paramref name="small"/>, keeping the order of both.
    /// </summary>
    /// <param name="pixelsPerUnitAtOne">Pixels one world unit spans at a depth of one.</param>
    public void MoveSmallInto(InstanceBatch small, float pixelsPerUnitAtOne, float minRadiusPixels)
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var m = ref transforms[i];
            var widthSquared = MathF.Max((m.M11 * m.M11) + (m.M21 * m.M21) + (m.M31 * m.M31), (m.M13 * m.M13) + (m.M23 * m.M23) + (m.M33 * m.M33));
            var radiusPixels = 0.5f * MathF.Sqrt(widthSquared) * pixelsPerUnitAtOne / MathF.Max(depths[i], 1e-3f);
            if (radiusPixels < minRadiusPixels)
            {
                small.Append(m, depths[i]);
            }
            else
            {
                transforms[kept] = m;
                depths[kept++] = depths[i];
            }
        }

        Count = kept;
    }

    public void Draw(Mesh mesh, Material material) => Draw(mesh, material, 0, Count);

    /// <summary>Draws at most <paramref name="count"/> instances from <paramref name="start"/>.</summary>
    public unsafe void Draw(Mesh mesh, Material material, int start, int count)
    {
        count = Math.Min(count, Count - start);
        if (count <= 0)
        {
            return;
        }

        fixed (Matrix4x4* first = transforms)
        {
            Raylib.DrawMeshInstanced(mesh, material, first + start, count);
        }
    }

    /// <summary>Sorts by depth as <see cref="Array.Sort(Array, Array, int, int)"/> does when no two depths are equal; false, with nothing moved, when two are.</summary>
    private bool TryRadixSort()
    {
        if (order.Length < transforms.Length)
        {
            order = new int[transforms.Length];
            orderScratch = new int[transforms.Length];
            keys = new uint[transforms.Length];
            keyScratch = new uint[transforms.Length];
            reordered = new Matrix4x4[transforms.Length];
            reorderedDepths = new float[transforms.Length];
        }

        if (!DistinctDepthOrder.TryOrder(depths.AsSpan(0, Count), order, orderScratch, keys, keyScratch))
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            var from = order[i];
            reordered[i] = transforms[from];
            reorderedDepths[i] = depths[from];
        }

        (transforms, reordered) = (reordered, transforms);
        (depths, reorderedDepths) = (reorderedDepths, depths);
        return true;
    }

    private void Append(in Matrix4x4 raylibModel, float depth)
    {
        if (Count == transforms.Length)
        {
            // Grows only when a frame holds more than ever before; the steady state allocates nothing.
            Array.Resize(ref transforms, transforms.Length * 2);
            Array.Resize(ref depths, transforms.Length);
        }

        depths[Count] = depth;
        transforms[Count++] = raylibModel;
    }
}
