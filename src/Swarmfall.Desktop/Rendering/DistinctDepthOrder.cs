namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// A radix sort of depths, for batches of hundreds of instances sorted every frame: a few passes
/// over the depths' bits instead of a comparison sort's many comparisons. Where no two depths are
/// equal there is one ascending order, whatever sorts them; where two are, which comes first is
/// the comparison sort's choice, so then this declines and leaves it to that sort.
/// </summary>
public static class DistinctDepthOrder
{
    private const int Passes = 4;
    private const int Buckets = 256;

    /// <summary>
    /// Fills <paramref name="order"/> with the indices of <paramref name="depths"/> from the least
    /// to the greatest; false, with <paramref name="order"/> left undefined, when two depths are
    /// equal (0 and −0 included) or one is not a number.
    /// </summary>
    /// <param name="scratch">Room for as many indices again.</param>
    /// <param name="keys">Room for as many sort keys, and <paramref name="keyScratch"/> for as many again.</param>
    public static bool TryOrder(ReadOnlySpan<float> depths, Span<int> order, Span<int> scratch, Span<uint> keys, Span<uint> keyScratch)
    {
        var count = depths.Length;
        Span<int> counts = stackalloc int[Passes * Buckets];
        counts.Clear();
        for (var i = 0; i < count; i++)
        {
            var depth = depths[i];
            if (float.IsNaN(depth))
            {
                return false;
            }

            var key = SortKey(depth);
            keys[i] = key;
            order[i] = i;
            for (var pass = 0; pass < Passes; pass++)
            {
                counts[(pass * Buckets) + (int)((key >> (8 * pass)) & 0xFF)]++;
            }
        }

        var fromKeys = keys[..count];
        var fromOrder = order[..count];
        var toKeys = keyScratch[..count];
        var toOrder = scratch[..count];
        for (var pass = 0; pass < Passes; pass++)
        {
            var passCounts = counts.Slice(pass * Buckets, Buckets);
            var shift = 8 * pass;

            // A byte all the keys share moves nothing.
            if (count == 0 || passCounts[(int)((fromKeys[0] >> shift) & 0xFF)] == count)
            {
                continue;
            }

            var start = 0;
            for (var b = 0; b < Buckets; b++)
            {
                var inBucket = passCounts[b];
                passCounts[b] = start;
                start += inBucket;
            }

            for (var i = 0; i < count; i++)
            {
                var key = fromKeys[i];
                var at = passCounts[(int)((key >> shift) & 0xFF)]++;
                toKeys[at] = key;
                toOrder[at] = fromOrder[i];
            }

            var keysWere = fromKeys;
            fromKeys = toKeys;
            toKeys = keysWere;
            var orderWas = fromOrder;
            fromOrder = toOrder;
            toOrder = orderWas;
        }

        if (fromOrder != order[..count])
        {
            fromOrder.CopyTo(order);
        }

        for (var i = 1; i < count; i++)
        {
            if (depths[order[i]] == depths[order[i - 1]])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The depth's bits as an unsigned number that orders as the depths do: negatives reversed below the positives.</summary>
    private static uint SortKey(float depth)
    {
        var bits = BitConverter.SingleToUInt32Bits(depth);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }
}
