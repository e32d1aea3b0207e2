/*
 * Turns the grid's bucketed entries into the list of box pairs whose bounds meet. Find picks one
 * of two walks, which take each bucket in turn and test every entry against those after it. Both
 * walks must keep the same tests and the same output order, because the contact solver resolves
 * pairs in the order the broad phase lists them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// The grid's pairs that share a cell, each reported from the cell of its overlap's lowest corner.
/// Entries were written in box order, so within a bucket the first of two entries is the lower box,
/// and each entry's partners are reported in bucket order. Where the processor has 256-bit vectors
/// an entry is tested against eight at once; otherwise one at a time, with the same result.
/// </summary>
internal static class CellPairs
{
    /// <param name="vectors">False tests one entry at a time even where vectors are available.</param>
    public static void Find(GridEntries entries, ReadOnlySpan<int> bucketEnds, LayerMatrix matrix, ReusableBuffer<SlotPair> pairs, bool vectors)
    {
        if (vectors && Vector256.IsHardwareAccelerated)
        {
            FindEightAtATime(entries, bucketEnds, matrix, pairs);
        }
        else
        {
            FindOneAtATime(entries, bucketEnds, matrix, pairs);
        }
    }

    private static void FindEightAtATime(GridEntries e, ReadOnlySpan<int> bucketEnds, LayerMatrix matrix, ReusableBuffer<SlotPair> pairs)
    {
        // These references load blocks without bounds checks, relying on the padding: a block from
        // the last entry reads seven places past it. Reserve must not replace the arrays during
        // the walk.
        ref var minX = ref MemoryMarshal.GetArrayDataReference(e.MinX);
        ref var maxX = ref MemoryMarshal.GetArrayDataReference(e.MaxX);
        ref var minZ = ref MemoryMarshal.GetArrayDataReference(e.MinZ);
        ref var maxZ = ref MemoryMarshal.GetArrayDataReference(e.MaxZ);
        ref var minY = ref MemoryMarshal.GetArrayDataReference(e.MinY);
        ref var maxY = ref MemoryMarshal.GetArrayDataReference(e.MaxY);
        ref var cell = ref MemoryMarshal.GetArrayDataReference(e.Cell);
        ref var corners = ref MemoryMarshal.GetArrayDataReference(e.Corners);
        ref var layerBit = ref MemoryMarshal.GetArrayDataReference(e.LayerBit);
        var items = e.Item;
        var both = Vector256.Create(GridEntries.BothCorners);
        var start = 0;
        // Each end is exclusive and is the next bucket's start, so ends 3, 3, 7 give entries 0-2,
        // an empty bucket, then 3-6.
        foreach (var end in bucketEnds)
        {
            for (var p = start; p < end - 1; p++)
            {
                var pMinX = Vector256.Create(e.MinX[p]);
                var pMaxX = Vector256.Create(e.MaxX[p]);
                var pMinZ = Vector256.Create(e.MinZ[p]);
                var pMaxZ = Vector256.Create(e.MaxZ[p]);
                var pMinY = Vector256.Create(e.MinY[p]);
                var pMaxY = Vector256.Create(e.MaxY[p]);
                var pCell = Vector256.Create(e.Cell[p]);
                var pCorners = Vector256.Create(e.Corners[p]);
                // LayerBit holds a single bit, so its trailing zeros give back the layer: 8 is
                // layer 3. Only p's mask is consulted.
                var pMeets = Vector256.Create(matrix.MaskOf(BitOperations.TrailingZeroCount(e.LayerBit[p])));
                var item = items[p];
                // Asks for the worst case, a pair with every later entry in the bucket, so the
                // inner loop can write without growing the buffer.
                var spare = pairs.Spare(end - p - 1);
                var kept = 0;
                for (var q = p + 1; q < end; q += Vector256<float>.Count)
                {
                    var at = (nuint)q;
                    var boxes = Vector256.LessThanOrEqual(pMinX, Vector256.LoadUnsafe(ref maxX, at))
                        & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minX, at), pMaxX)
                        & Vector256.LessThanOrEqual(pMinZ, Vector256.LoadUnsafe(ref maxZ, at))
                        & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minZ, at), pMaxZ)
                        & Vector256.LessThanOrEqual(pMinY, Vector256.LoadUnsafe(ref maxY, at))
                        & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minY, at), pMaxY);
                    // A bucket may mix cells, so the cell must match too. Corner flags 1 and 3
                    // combine to 3 and report the pair; 1 and 1 give 1, leaving it to another
                    // shared cell.
                    var keys = Vector256.Equals(pCell, Vector256.LoadUnsafe(ref cell, at))
                        & Vector256.Equals(pCorners | Vector256.LoadUnsafe(ref corners, at), both)
                        & ~Vector256.Equals(pMeets & Vector256.LoadUnsafe(ref layerBit, at), Vector256<uint>.Zero).AsInt32();
                    // Bit k stands for entry q + k.
                    var hits = (boxes.AsInt32() & keys).ExtractMostSignificantBits();

                    // Lanes past the bucket's end belong to the next bucket (or the padding).
                    var left = end - q;
                    if (left < Vector256<float>.Count)
                    {
                        // With three entries left, (1 << 3) - 1 is 7, which keeps lanes 0 to 2.
                        hits &= (1u << left) - 1;
                    }

                    while (hits != 0)
                    {
                        spare[kept++] = new SlotPair(item, items[q + BitOperations.TrailingZeroCount(hits)]);
                        // Clears the lowest set bit, so partners come out in ascending order: hits
                        // of binary 1010 give q + 1, then q + 3.
                        hits &= hits - 1;
                    }
                }

                pairs.Advance(kept);
            }

            start = end;
        }
    }

    private static void FindOneAtATime(GridEntries e, ReadOnlySpan<int> bucketEnds, LayerMatrix matrix, ReusableBuffer<SlotPair> pairs)
    {
        var start = 0;
        foreach (var end in bucketEnds)
        {
            for (var p = start; p < end - 1; p++)
            {
                var meets = matrix.MaskOf(BitOperations.TrailingZeroCount(e.LayerBit[p]));
                var spare = pairs.Spare(end - p - 1);
                var kept = 0;
                for (var q = p + 1; q < end; q++)
                {
                    // The cheap integer tests run first and spare most box comparisons; any change
                    // here must be matched in the vector walk.
                    if (e.Cell[q] == e.Cell[p] && (meets & e.LayerBit[q]) != 0
                        && (e.Corners[p] | e.Corners[q]) == GridEntries.BothCorners && Overlaps(e, p, q))
                    {
                        spare[kept++] = new SlotPair(e.Item[p], e.Item[q]);
                    }
                }

                pairs.Advance(kept);
            }

            start = end;
        }
    }

    /// <summary>
    /// Comparisons are inclusive, so boxes that only touch still count as a pair.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Overlaps(GridEntries e, int p, int q) =>
        e.MinX[p] <= e.MaxX[q] && e.MinX[q] <= e.MaxX[p] && e.MinZ[p] <= e.MaxZ[q] && e.MinZ[q] <= e.MaxZ[p]
        && e.MinY[p] <= e.MaxY[q] && e.MinY[q] <= e.MaxY[p];
}
