using System.Runtime.CompilerServices;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// One box in one grid cell, with all the pair test needs (32 bytes), so a bucket is read in one
/// sweep. The corner flags say whether this cell is the box's first column and first row: the
/// lowest corner of two boxes' overlap lies in a cell they share exactly when one of them starts in
/// its column and one in its row.
/// </summary>
internal readonly struct GridEntry
{
    /// <summary>Both corner flags: the cell is in the first column and the first row of the pair's overlap.</summary>
    public const int BothCorners = 3;

    private const int LayerBits = 5;
    private const int FlagBits = 2;

    private readonly int packed;
    private readonly float minX;
    private readonly float maxX;
    private readonly float minZ;
    private readonly float maxZ;
    private readonly float minY;
    private readonly float maxY;

    public GridEntry(int item, int layer, bool firstColumn, bool firstRow, int cell, in Bounds box)
    {
        packed = (item << (LayerBits + FlagBits)) | ((firstColumn ? 2 : 0) << LayerBits) | ((firstRow ? 1 : 0) << LayerBits) | layer;
        Cell = cell;
        minX = box.Min.X;
        maxX = box.Max.X;
        minZ = box.Min.Z;
        maxZ = box.Max.Z;
        minY = box.Min.Y;
        maxY = box.Max.Y;
    }

    public int Item => packed >> (LayerBits + FlagBits);

    public int Layer => packed & ((1 << LayerBits) - 1);

    public int CornerFlags => (packed >> LayerBits) & BothCorners;

    /// <summary>Both cell coordinates packed in one int.</summary>
    public int Cell { get; }

    /// <remarks>Without short cuts: one unpredictable branch beats six.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in GridEntry other) =>
        (minX <= other.maxX) & (other.minX <= maxX) & (minZ <= other.maxZ) & (other.minZ <= maxZ)
        & (minY <= other.maxY) & (other.minY <= maxY);
}
