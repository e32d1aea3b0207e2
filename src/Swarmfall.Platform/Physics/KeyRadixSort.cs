namespace Swarmfall.Platform.Physics;

/// <summary>
/// Sorts non-negative 64-bit keys with an int carried alongside, a byte at a time from the lowest
/// (skipping bytes that are the same in every key), in time linear in the count. A step's event
/// keys are serials, so most of their bytes are skipped. Short lists go to the library's sort.
/// </summary>
internal sealed class KeyRadixSort
{
    private const int ShortList = 64;
    private const int Digits = 8;

    private readonly int[] counts = new int[Digits * 256];
    private long[] spareKeys = new long[64];
    private int[] spareValues = new int[64];

    public void Sort(Span<long> keys, Span<int> values)
    {
        var n = keys.Length;
        if (n < ShortList)
        {
            keys.Sort(values);
            return;
        }

        if (spareKeys.Length < n)
        {
            spareKeys = new long[Math.Max(n, spareKeys.Length * 2)];
            spareValues = new int[spareKeys.Length];
        }

        Array.Clear(counts);
        foreach (var key in keys)
        {
            var k = (ulong)key;
            for (var d = 0; d < Digits; d++)
            {
                counts[(d << 8) | (int)((k >> (d * 8)) & 0xFF)]++;
            }
        }

        var fromKeys = keys;
        var fromValues = values;
        var toKeys = spareKeys.AsSpan(0, n);
        var toValues = spareValues.AsSpan(0, n);
        for (var d = 0; d < Digits; d++)
        {
            var shift = d * 8;
            var digitCounts = counts.AsSpan(d << 8, 256);
            if (digitCounts[(int)(((ulong)fromKeys[0] >> shift) & 0xFF)] == n)
            {
                continue;
            }

            var offset = 0;
            for (var b = 0; b < 256; b++)
            {
                var size = digitCounts[b];
                digitCounts[b] = offset;
                offset += size;
            }

            for (var i = 0; i < n; i++)
            {
                var at = digitCounts[(int)(((ulong)fromKeys[i] >> shift) & 0xFF)]++;
                toKeys[at] = fromKeys[i];
                toValues[at] = fromValues[i];
            }

            var keysWere = fromKeys;
            var valuesWere = fromValues;
            fromKeys = toKeys;
            fromValues = toValues;
            toKeys = keysWere;
            toValues = valuesWere;
        }

        if (fromKeys != keys)
        {
            fromKeys.CopyTo(keys);
            fromValues.CopyTo(values);
        }
    }
}
