namespace Swarmfall.Platform.Physics;

/// <summary>
/// The grid's entries, one a box in one cell, as parallel arrays so that one box is tested against
/// eight others at once. The corner flags say whether the cell is the box's first column (2) and
/// first row (1): the lowest corner of two boxes' overlap lies in a cell they share exactly when
/// one of them starts in its column and one in its row. Every array has <see cref="Padding"/>
/// places past the last entry, so a block of eight may be read from any entry.
/// </summary>
internal sealed class GridEntries
{
    /// <summary>Both corner flags: the cell is in the first column and the first row of the pair's overlap.</summary>
    public const int BothCorners = 3;

    public const int Padding = 8;

    public float[] MinX = [];
    public float[] MaxX = [];
    public float[] MinZ = [];
    public float[] MaxZ = [];
    public float[] MinY = [];
    public float[] MaxY = [];

    /// <summary>Both cell coordinates packed in one int.</summary>
    public int[] Cell = [];

    public int[] Corners = [];

    /// <summary>1 shifted by the box's layer, to be tested against a layer's mask of the layers it meets.</summary>
    public uint[] LayerBit = [];

    public int[] Item = [];

    public int Capacity => Item.Length - Padding;

    public void Reserve(int count)
    {
        if (Capacity >= count)
        {
            return;
        }

        var size = Math.Max(count, Capacity * 2) + Padding;
        MinX = new float[size];
        MaxX = new float[size];
        MinZ = new float[size];
        MaxZ = new float[size];
        MinY = new float[size];
        MaxY = new float[size];
        Cell = new int[size];
        Corners = new int[size];
        LayerBit = new uint[size];
        Item = new int[size];
    }

    public void Write(int at, int item, int layer, int corners, int cell, in Bounds box)
    {
        MinX[at] = box.Min.X;
        MaxX[at] = box.Max.X;
        MinZ[at] = box.Min.Z;
        MaxZ[at] = box.Max.Z;
        MinY[at] = box.Min.Y;
        MaxY[at] = box.Max.Y;
        Cell[at] = cell;
        Corners[at] = corners;
        LayerBit[at] = 1u << layer;
        Item[at] = item;
    }
}
