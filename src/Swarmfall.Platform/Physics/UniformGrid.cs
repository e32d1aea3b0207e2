using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid on the horizontal plane. Each box is listed in every cell it
/// covers; cells map onto a power-of-two table of buckets by wrapping their coordinates, so nearby
/// cells stay nearby in memory. The buckets are laid out by a counting sort that visits only the
/// buckets in use, so a rebuild is two passes over the boxes whatever the table's size. An entry
/// carries its box (<see cref="GridEntries"/>), so a bucket is read in one sweep. A pair is reported once, from the cell holding
/// the lowest corner of the two boxes' overlap. Boxes covering many cells (the floor) are kept aside
/// and tested against every other box directly. Layers that do not meet are dropped before any box
/// test. A layer that meets only a few boxes (gems and pick-ups meet only the player's pick sphere)
/// is kept out of the cells too: its boxes are tested against those few alone, and a layer that
/// meets no box at all is not tested.
/// </summary>
/// <param name="vectors">False makes the pair test within cells take one entry at a time (for tests).</param>
internal sealed class UniformGrid(bool vectors = true)
{
    /// <summary>
    /// Cell side. An enemy's box (about 1.4 units across once grown for the step) mostly lies in one
    /// cell and at most in four. Cells of 2 units put each box in 2.6 cells on average, and listing
    /// and sorting the entries cost more than the vector tests saved in emptier buckets; at 4 units a
    /// late run's step and a whole run's steps were both faster than at 2, 3, 5 or 6.
    /// </summary>
    public const float CellSize = 4f;

    /// <summary>A box spanning more cells than this along x or z is kept aside as a large one.</summary>
    public const int LargeSpanCells = 8;

    /// <summary>A layer meeting at most this many boxes is kept out of the cells.</summary>
    public const int FewPartners = 16;

    private const float InverseCell = 1f / CellSize;

    /// <summary>
    /// Cell coordinates are clamped here (65,000 units out) so that two fit in one int; anything
    /// farther shares the edge cells, which costs tests but never a pair.
    /// </summary>
    private const float CellLimit = short.MaxValue;

    private readonly ReusableBuffer<int> large = new();

    /// <summary>Boxes of layers that meet few boxes, and the boxes those layers meet.</summary>
    private readonly ReusableBuffer<int> aside = new();
    private readonly ReusableBuffer<int> partners = new();
    private readonly int[] perLayer = new int[LayerMatrix.Count];
    private uint asideLayers;
    private uint layersMeetingNone;

    /// <summary>Buckets holding at least one entry, in the order the boxes first reached them.</summary>
    private readonly ReusableBuffer<int> used = new(256);

    private CellRange[] ranges = new CellRange[64];

    /// <summary>Per bucket: its entry count, then its fill position. All zero between calls.</summary>
    private int[] bucketCounts = new int[256];

    /// <summary>Per used bucket, in <see cref="used"/> order: where its entries end (each starts where the last ended).</summary>
    private int[] bucketEnds = new int[256];

    private readonly GridEntries entries = new();
    private int bucketBitsX = 4;
    private int bucketBitsZ = 4;

    /// <summary>
    /// Appends to <paramref name="pairs"/> every pair (a &lt; b) of boxes that overlap or touch and
    /// whose layers meet.
    /// </summary>
    public void FindPairs(ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, LayerMatrix matrix, ReusableBuffer<SlotPair> pairs)
    {
        Reserve(bounds.Length);
        var cellRanges = ranges.AsSpan(0, bounds.Length);
        FindLayersMeetingFew(layers, matrix);
        var entryCount = CountCells(bounds, layers, matrix, cellRanges);
        entries.Reserve(entryCount);
        FillBuckets(bounds, layers, cellRanges);
        CellPairs.Find(entries, bucketEnds.AsSpan(0, used.Count), matrix, pairs, vectors);
        PairsWithLarge(bounds, layers, matrix, cellRanges, pairs);
        PairsAside(bounds, layers, matrix, cellRanges, pairs);
    }

    /// <summary>0. The layers whose boxes meet at most <see cref="FewPartners"/> boxes of any layer.</summary>
    private void FindLayersMeetingFew(ReadOnlySpan<int> layers, LayerMatrix matrix)
    {
        Array.Clear(perLayer);
        foreach (var layer in layers)
        {
            perLayer[layer]++;
        }

        asideLayers = 0;
        layersMeetingNone = 0;
        for (var layer = 0; layer < LayerMatrix.Count; layer++)
        {
            if (perLayer[layer] == 0)
            {
                continue;
            }

            var met = 0;
            for (var meets = matrix.MaskOf(layer); meets != 0; meets &= meets - 1)
            {
                met += perLayer[BitOperations.TrailingZeroCount(meets)];
            }

            if (met <= FewPartners)
            {
                asideLayers |= 1u << layer;
                layersMeetingNone |= met == 0 ? 1u << layer : 0u;
            }
        }
    }

    /// <summary>1. Each box's cell range, counted into its buckets; large boxes go aside. Returns the number of entries.</summary>
    private int CountCells(ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, LayerMatrix matrix, Span<CellRange> cellRanges)
    {
        large.Clear();
        aside.Clear();
        partners.Clear();
        used.Clear();
        var partnerLayers = 0u;
        for (var few = asideLayers; few != 0; few &= few - 1)
        {
            partnerLayers |= matrix.MaskOf(BitOperations.TrailingZeroCount(few));
        }

        var counts = bucketCounts;
        // One slot past the buckets: the last write happens whether or not its bucket is new.
        var usedSpare = used.Spare(counts.Length + 1);
        var usedCount = 0;
        var maskX = (1 << bucketBitsX) - 1;
        var maskZ = (1 << bucketBitsZ) - 1;
        var bitsZ = bucketBitsZ;
        var count = 0;
        for (var i = 0; i < bounds.Length; i++)
        {
            var layerBit = 1u << layers[i];
            if ((partnerLayers & layerBit) != 0)
            {
                partners.Add(i);
            }

            if ((asideLayers & layerBit) != 0)
            {
                cellRanges[i] = new CellRange { Kind = BoxKind.Aside };
                if ((layersMeetingNone & layerBit) == 0)
                {
                    aside.Add(i);
                }

                continue;
            }

            ref readonly var box = ref bounds[i];
            var range = new CellRange(Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));
            if (range.MaxX - range.MinX >= LargeSpanCells || range.MaxZ - range.MinZ >= LargeSpanCells)
            {
                range.Kind = BoxKind.Large;
                cellRanges[i] = range;
                large.Add(i);
                continue;
            }

            cellRanges[i] = range;
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                var row = (x & maskX) << bitsZ;
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    // Noted unconditionally and kept only on the bucket's first entry: no branch.
                    var b = row | (z & maskZ);
                    usedSpare[usedCount] = b;
                    usedCount += counts[b]++ == 0 ? 1 : 0;
                }
            }

            count += (range.MaxX - range.MinX + 1) * (range.MaxZ - range.MinZ + 1);
        }

        used.Advance(usedCount);
        return count;
    }

    /// <summary>2. The counting sort proper: each used bucket gets its place, then the boxes are written into them.</summary>
    private void FillBuckets(ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, ReadOnlySpan<CellRange> cellRanges)
    {
        var counts = bucketCounts;
        var buckets = used.Span;
        if (bucketEnds.Length < buckets.Length)
        {
            bucketEnds = new int[Math.Max(buckets.Length, bucketEnds.Length * 2)];
        }

        var offset = 0;
        for (var k = 0; k < buckets.Length; k++)
        {
            var b = buckets[k];
            var size = counts[b];
            counts[b] = offset;
            offset += size;
            bucketEnds[k] = offset;
        }

        var maskX = (1 << bucketBitsX) - 1;
        var maskZ = (1 << bucketBitsZ) - 1;
        var bitsZ = bucketBitsZ;
        for (var i = 0; i < cellRanges.Length; i++)
        {
            var r = cellRanges[i];
            if (r.Kind != BoxKind.InCells)
            {
                continue;
            }

            ref readonly var box = ref bounds[i];
            var layer = layers[i];
            for (var x = r.MinX; x <= r.MaxX; x++)
            {
                var row = (x & maskX) << bitsZ;
                for (var z = r.MinZ; z <= r.MaxZ; z++)
                {
                    var corners = (x == r.MinX ? 2 : 0) | (z == r.MinZ ? 1 : 0);
                    entries.Write(counts[row | (z & maskZ)]++, i, layer, corners, CellKey(x, z), box);
                }
            }
        }

        // Leave the table as found: all zero.
        foreach (var b in buckets)
        {
            counts[b] = 0;
        }
    }

    /// <summary>3. Large boxes against every other box in the cells; two large ones meet once.</summary>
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
                var kind = cellRanges[j].Kind;
                if ((meets & (1u << layers[j])) == 0 || j == i || kind == BoxKind.Aside || (kind == BoxKind.Large && j < i)
                    || !box.Overlaps(bounds[j]))
                {
                    continue;
                }

                pairs.Add(i < j ? new SlotPair(i, j) : new SlotPair(j, i));
            }
        }
    }

    /// <summary>4. Boxes of layers meeting few against the boxes of those layers; two kept aside meet once.</summary>
    private void PairsAside(
        ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, LayerMatrix matrix, ReadOnlySpan<CellRange> cellRanges, ReusableBuffer<SlotPair> pairs)
    {
        var few = partners.Span;
        foreach (var i in aside.Span)
        {
            var meets = matrix.MaskOf(layers[i]);
            var box = bounds[i];
            foreach (var j in few)
            {
                if ((meets & (1u << layers[j])) == 0 || j == i || (cellRanges[j].Kind == BoxKind.Aside && j < i) || !box.Overlaps(bounds[j]))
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

    private void Reserve(int boxCount)
    {
        if (ranges.Length < boxCount)
        {
            ranges = new CellRange[Math.Max(boxCount, ranges.Length * 2)];
        }

        // About a bucket per entry (a box covers two to three cells), as square as powers of two
        // allow. Only used buckets are visited, so a roomy table costs nothing but its memory.
        var bits = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)Math.Max(boxCount, 256)));
        bucketBitsX = (bits + 1) / 2;
        bucketBitsZ = bits - bucketBitsX;
        if (bucketCounts.Length < 1 << bits)
        {
            bucketCounts = new int[1 << bits];
        }
    }

    private enum BoxKind : byte
    {
        InCells,
        Large,
        Aside,
    }

    private record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        public BoxKind Kind;
    }
}
