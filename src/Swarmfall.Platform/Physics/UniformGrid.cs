using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid on the horizontal plane. Each box is listed in every cell it
/// covers; cells map onto a power-of-two table of buckets by wrapping their coordinates, so nearby
/// cells stay nearby in memory, and the buckets are laid out by a counting sort: a rebuild is a few
/// linear passes over reused arrays. An entry carries its box, so a bucket is read in one sweep. A
/// pair is reported once, from the cell holding the lowest corner of the two boxes' overlap. Boxes
/// covering many cells (the floor) are kept aside and tested against every other box directly.
/// Layers that do not meet are dropped before any box test.
/// </summary>
internal sealed class UniformGrid
{
    /// <summary>Cell side: an enemy about one unit across covers one to four cells.</summary>
    public const float CellSize = 2f;

    /// <summary>A box spanning more cells than this along x or z is kept aside as a large one.</summary>
    public const int LargeSpanCells = 8;

    private const float InverseCell = 1f / CellSize;

    /// <summary>
    /// Cell coordinates are clamped here (65,000 units out) so that two fit in one int; anything
    /// farther shares the edge cells, which costs tests but never a pair.
    /// </summary>
    private const float CellLimit = short.MaxValue;

    private readonly ReusableBuffer<int> large = new();
    private CellRange[] ranges = new CellRange[64];
    private int[] bucketStarts = new int[129];
    private Entry[] entries = new Entry[128];
    private int bucketBitsX = 4;
    private int bucketBitsZ = 4;

    /// <summary>
    /// Appends to <paramref name="pairs"/> every pair (a &lt; b) of boxes that overlap or touch and
    /// whose layers meet.
    /// </summary>
    public void FindPairs(ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, LayerMatrix matrix, ReusableBuffer<SlotPair> pairs)
    {
        if (ranges.Length < bounds.Length)
        {
            ranges = new CellRange[Math.Max(bounds.Length, ranges.Length * 2)];
        }

        var cellRanges = ranges.AsSpan(0, bounds.Length);
        var entryCount = MeasureCells(bounds, cellRanges);
        Reserve(entryCount);
        var starts = bucketStarts.AsSpan(0, (1 << (bucketBitsX + bucketBitsZ)) + 1);
        var listed = entries.AsSpan(0, entryCount);
        FillBuckets(bounds, layers, cellRanges, starts, listed);
        PairsInCells(bounds, matrix, starts, listed, pairs);
        PairsWithLarge(bounds, layers, matrix, cellRanges, pairs);
    }

    /// <summary>1. Each box's cell range; large boxes go aside. Returns the number of entries.</summary>
    private int MeasureCells(ReadOnlySpan<Bounds> bounds, Span<CellRange> cellRanges)
    {
        large.Clear();
        var count = 0;
        for (var i = 0; i < bounds.Length; i++)
        {
            ref readonly var box = ref bounds[i];
            var range = new CellRange(Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));
            if (range.MaxX - range.MinX >= LargeSpanCells || range.MaxZ - range.MinZ >= LargeSpanCells)
            {
                large.Add(i);
                range.IsLarge = true;
            }
            else
            {
                count += (range.MaxX - range.MinX + 1) * (range.MaxZ - range.MinZ + 1);
            }

            cellRanges[i] = range;
        }

        return count;
    }

    /// <summary>2. Counting sort of the entries into buckets: bucket b ends up at starts[b] to starts[b + 1].</summary>
    private void FillBuckets(ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, ReadOnlySpan<CellRange> cellRanges, Span<int> starts, Span<Entry> listed)
    {
        starts.Clear();
        for (var i = 0; i < cellRanges.Length; i++)
        {
            var r = cellRanges[i];
            if (r.IsLarge)
            {
                continue;
            }

            for (var x = r.MinX; x <= r.MaxX; x++)
            {
                for (var z = r.MinZ; z <= r.MaxZ; z++)
                {
                    starts[Bucket(x, z) + 1]++;
                }
            }
        }

        for (var b = 1; b < starts.Length; b++)
        {
            starts[b] += starts[b - 1];
        }

        for (var i = 0; i < cellRanges.Length; i++)
        {
            var r = cellRanges[i];
            if (r.IsLarge)
            {
                continue;
            }

            for (var x = r.MinX; x <= r.MaxX; x++)
            {
                for (var z = r.MinZ; z <= r.MaxZ; z++)
                {
                    listed[starts[Bucket(x, z)]++] = new Entry((i << 5) | layers[i], CellKey(x, z), CellKey(r.MinX, r.MinZ), bounds[i]);
                }
            }
        }

        // Filling moved each start to its bucket's end; shift back by one bucket.
        for (var b = starts.Length - 1; b > 0; b--)
        {
            starts[b] = starts[b - 1];
        }

        starts[0] = 0;
    }

    /// <summary>3. Pairs sharing a cell, each reported from the cell of its overlap's lowest corner.</summary>
    private static void PairsInCells(
        ReadOnlySpan<Bounds> bounds, LayerMatrix matrix, ReadOnlySpan<int> starts, ReadOnlySpan<Entry> listed, ReusableBuffer<SlotPair> pairs)
    {
        for (var b = 0; b + 1 < starts.Length; b++)
        {
            var end = starts[b + 1];
            for (var p = starts[b]; p < end; p++)
            {
                ref readonly var first = ref listed[p];
                var meets = matrix.MaskOf(first.Layer);
                var cell = first.Cell;
                for (var q = p + 1; q < end; q++)
                {
                    // Every test without short cuts: one unpredictable branch instead of several.
                    ref readonly var second = ref listed[q];
                    var hit = (second.Cell == cell) & ((meets & (1u << second.Layer)) != 0) & first.OverlapsOnPlane(second)
                        & (LowestCorner(first.MinCell, second.MinCell) == cell);
                    if (!hit)
                    {
                        continue;
                    }

                    var i = first.Item;
                    var j = second.Item;
                    if (bounds[i].Min.Y <= bounds[j].Max.Y && bounds[j].Min.Y <= bounds[i].Max.Y)
                    {
                        pairs.Add(i < j ? new SlotPair(i, j) : new SlotPair(j, i));
                    }
                }
            }
        }
    }

    /// <summary>4. Large boxes against every other box; two large ones meet once.</summary>
    private void PairsWithLarge(
        ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, LayerMatrix matrix, ReadOnlySpan<CellRange> cellRanges, ReusableBuffer<SlotPair> pairs)
    {
        foreach (var i in large.Span)
        {
            var meets = matrix.MaskOf(layers[i]);
            if (meets == 0)
            {
                continue;
            }

            var box = bounds[i];
            for (var j = 0; j < bounds.Length; j++)
            {
                if (j == i || (cellRanges[j].IsLarge && j < i) || (meets & (1u << layers[j])) == 0 || !box.Overlaps(bounds[j]))
                {
                    continue;
                }

                pairs.Add(i < j ? new SlotPair(i, j) : new SlotPair(j, i));
            }
        }
    }

    private static int Cell(float coordinate) =>
        (int)MathF.Floor(Math.Clamp(coordinate * InverseCell, -CellLimit, CellLimit));

    /// <summary>Both cell coordinates (each within ±32,767) in one int.</summary>
    private static int CellKey(int x, int z) => (x << 16) | (z & 0xFFFF);

    /// <summary>The cell of the lower corner of two cells: the larger x and the larger z.</summary>
    private static int LowestCorner(int a, int b) =>
        CellKey(Math.Max(a >> 16, b >> 16), Math.Max((short)a, (short)b));

    /// <summary>The cell's coordinates wrapped onto the table: neighbours stay neighbours.</summary>
    private int Bucket(int x, int z) => ((x & ((1 << bucketBitsX) - 1)) << bucketBitsZ) | (z & ((1 << bucketBitsZ) - 1));

    private void Reserve(int entryCount)
    {
        if (entries.Length < entryCount)
        {
            entries = new Entry[Math.Max(entryCount, entries.Length * 2)];
        }

        // About a bucket per entry, as square as powers of two allow.
        var bits = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)Math.Max(entryCount, 256)));
        bucketBitsX = (bits + 1) / 2;
        bucketBitsZ = bits - bucketBitsX;
        if ((1 << bits) + 1 > bucketStarts.Length)
        {
            bucketStarts = new int[(1 << bits) + 1];
        }
    }

    private record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        public bool IsLarge;
    }

    /// <summary>
    /// One box in one cell, with what the pair test needs on the plane (32 bytes), so a bucket is read
    /// in one sweep; the height is checked from the box array for the few pairs that get that far.
    /// </summary>
    private readonly struct Entry(int itemAndLayer, int cell, int minCell, in Bounds box)
    {
        private readonly int itemAndLayer = itemAndLayer;
        private readonly float minX = box.Min.X;
        private readonly float maxX = box.Max.X;
        private readonly float minZ = box.Min.Z;
        private readonly float maxZ = box.Max.Z;

        public int Item => itemAndLayer >> 5;

        public int Layer => itemAndLayer & 31;

        public int Cell { get; } = cell;

        /// <summary>The cell of the box's lowest corner.</summary>
        public int MinCell { get; } = minCell;

        public bool OverlapsOnPlane(in Entry other) =>
            (minX <= other.maxX) & (other.minX <= maxX) & (minZ <= other.maxZ) & (other.minZ <= maxZ);
    }
}
