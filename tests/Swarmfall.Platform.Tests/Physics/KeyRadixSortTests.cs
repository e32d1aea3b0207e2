/*
 * Checks that KeyRadixSort orders non-negative long keys as Array.Sort does and moves each value
 * along with its key.
 */
using Swarmfall.Platform.Physics;

namespace Swarmfall.Platform.Tests.Physics;

public class KeyRadixSortTests
{
    [Theory]
    [InlineData(10, 1_000)]            // the library's sort
    [InlineData(500, 3_000)]           // serial pairs of a small scene: most bytes skipped
    [InlineData(5_000, long.MaxValue)] // every byte in play
    public void SortsLikeTheLibraryAndCarriesEachValueWithItsKey(int count, long range)
    {
        var random = new Random(count);
        var keys = new long[count];
        for (var i = 0; i < count; i++)
        {
            // Small ranges pack two numbers into the high and low 32 bits. Below 3,000 each fits
            // in two bytes, so four of the key's eight bytes stay zero.
            keys[i] = range == long.MaxValue ? random.NextInt64(0, long.MaxValue)
                : ((long)random.Next(1, (int)range) << 32) | (uint)random.Next(1, (int)range);
        }

        // Each value is its key's starting index, so it can be looked up in the saved copy after
        // sorting.
        var values = Enumerable.Range(0, count).ToArray();
        var expected = keys.ToArray();
        Array.Sort(expected);
        var original = keys.ToArray();

        var sort = new KeyRadixSort();
        sort.Sort(keys, values);
        Assert.Equal(expected, keys);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(original[values[i]], keys[i]);
        }
    }
}
