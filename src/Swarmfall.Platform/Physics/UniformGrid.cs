using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid on the horizontal plane. Each box is listed in every cell it
/// covers; cells are hashed into buckets laid out by a counting sort, so a rebuild is a few linear
/// passes over reused arrays. A pair is reported once, from the cell holding the lowest corner of
/// the two boxes' overlap. Boxes covering many cells (the floor) are kept aside and tested against
/// every other box directly. Layers that do not meet are dropped before any box test.
/// </summary>
internal sealed class UniformGrid
{
    /// <summary>Cell side: an enemy about one unit across covers one to four cells.</summary>
    public const float CellSize = 2f;

    /// <summary>A box spanning more cells than this along x or z is kept aside as a large one.</summary>
    public const int LargeSpanCells = 8;

    private const float InverseCell = 1f / CellSize;

    /// <summary>Cell coordinates are clamped here so far-flung objects cannot overflow the hash.</summary>
    private const float CellLimit = 1 << 24;

    private readonly GrowableArray<int> large = new();
    private int[] minX = new int[64];
    private int[] minZ = new int[64];
    private int[] maxX = new int[64];
    private int[] maxZ = new int[64];
    private int[] bucketStarts = new int[129];
    private int[] entryItems = new int[128];
    private long[] entryCells = new long[128];
    private int bucketMask = 127;

    /// <summary>
    /// Appends to <paramref name="pairs"/> every pair (a &lt; b) of boxes that overlap or touch and
    /// whose layers meet.
    /// </summary>
    public void FindPairs(ReadOnlySpan<Bounds> bounds, ReadOnlySpan<int> layers, LayerMatrix matrix, GrowableArray<SlotPair> pairs)
    {
        var count = bounds.Length;
        EnsureItemCapacity(count);
        large.Clear();

        // 1. Cell ranges; large boxes aside.
        var entries = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var box = ref bounds[i];
            var x0 = Cell(box.Min.X);
            var x1 = Cell(box.Max.X);
            var z0 = Cell(box.Min.Z);
            var z1 = Cell(box.Max.Z);
            minX[i] = x0;
            minZ[i] = z0;
            if (x1 - x0 >= LargeSpanCells || z1 - z0 >= LargeSpanCells)
            {
                large.Add(i);
                maxX[i] = int.MinValue;
                continue;
            }

            maxX[i] = x1;
            maxZ[i] = z1;
            entries += (x1 - x0 + 1) * (z1 - z0 + 1);
        }

        EnsureEntryCapacity(entries);
        var starts = bucketStarts.AsSpan(0, bucketMask + 2);
        starts.Clear();

        // 2. Count entries per bucket, then turn counts into end offsets.
        for (var i = 0; i < count; i++)
        {
            for (var x = minX[i]; x <= maxX[i]; x++)
            {
                for (var z = minZ[i]; z <= maxZ[i]; z++)
                {
                    starts[Bucket(x, z) + 1]++;
                }
            }
        }

        for (var b = 1; b < starts.Length; b++)
        {
            starts[b] += starts[b - 1];
        }

        // 3. Fill: each bucket's entries end up between starts[b] and starts[b + 1].
        for (var i = 0; i < count; i++)
        {
            for (var x = minX[i]; x <= maxX[i]; x++)
            {
                for (var z = minZ[i]; z <= maxZ[i]; z++)
                {
                    var slot = starts[Bucket(x, z)]++;
                    entryItems[slot] = i;
                    entryCells[slot] = CellKey(x, z);
                }
            }
        }

        for (var b = starts.Length - 1; b > 0; b--)
        {
            starts[b] = starts[b - 1];
        }

        starts[0] = 0;

        // 4. Pairs within each cell.
        for (var b = 0; b + 1 < starts.Length; b++)
        {
            var end = starts[b + 1];
            for (var p = starts[b]; p < end; p++)
            {
                var i = entryItems[p];
                var cell = entryCells[p];
                var meets = matrix.MaskOf(layers[i]);
                ref readonly var box = ref bounds[i];
                for (var q = p + 1; q < end; q++)
                {
                    var j = entryItems[q];
                    if (entryCells[q] != cell || (meets & (1u << layers[j])) == 0 || !box.Overlaps(bounds[j]))
                    {
                        continue;
                    }

                    // Report from the cell of the overlap's lowest corner only.
                    if (CellKey(Math.Max(minX[i], minX[j]), Math.Max(minZ[i], minZ[j])) != cell)
                    {
                        continue;
                    }

                    pairs.Add(i < j ? new SlotPair(i, j) : new SlotPair(j, i));
                }
            }
        }

        // 5. Large boxes against everything.
        var largeItems = large.Span;
        for (var k = 0; k < largeItems.Length; k++)
        {
            var i = largeItems[k];
            var meets = matrix.MaskOf(layers[i]);
            if (meets == 0)
            {
                continue;
            }

            ref readonly var box = ref bounds[i];
            for (var j = 0; j < count; j++)
            {
                // Two large boxes meet once, from the lower index.
                if (j == i || (maxX[j] == int.MinValue && j < i) || (meets & (1u << layers[j])) == 0 || !box.Overlaps(bounds[j]))
                {
                    continue;
                }

                pairs.Add(i < j ? new SlotPair(i, j) : new SlotPair(j, i));
            }
        }
    }

    private static int Cell(float coordinate) =>
        (int)MathF.Floor(Math.Clamp(coordinate * InverseCell, -CellLimit, CellLimit));

    private static long CellKey(int x, int z) => ((long)x << 32) | (uint)z;

    private int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & bucketMask;

    private void EnsureItemCapacity(int count)
    {
        if (minX.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, minX.Length * 2);
        Array.Resize(ref minX, size);
        Array.Resize(ref minZ, size);
        Array.Resize(ref maxX, size);
        Array.Resize(ref maxZ, size);
    }

    private void EnsureEntryCapacity(int entries)
    {
        if (entryItems.Length < entries)
        {
            var size = Math.Max(entries, entryItems.Length * 2);
            entryItems = new int[size];
            entryCells = new long[size];
        }

        // About two buckets per entry keeps unrelated cells from sharing a bucket.
        var wanted = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(entries * 2, 128));
        if (wanted + 1 > bucketStarts.Length)
        {
            bucketStarts = new int[wanted + 1];
        }

        bucketMask = wanted - 1;
    }
}
