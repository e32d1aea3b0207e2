using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// The impulses a step's contacts ended with, by pair key, for the next step to start from. An
/// open-addressed table emptied by moving on to a new stamp rather than by clearing it, grown (never
/// shrunk) to twice the contacts it holds, so a step neither allocates nor sweeps the table.
/// </summary>
internal sealed class ImpulseTable
{
    private long[] keys = new long[1024];
    private float[] impulses = new float[1024];
    private int[] stamps = new int[1024];
    private int stamp = 1;

    /// <summary>Forgets every entry and makes room for <paramref name="count"/> of them.</summary>
    public void Reset(int count)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count * 2, 1024));
        if (keys.Length < size)
        {
            keys = new long[size];
            impulses = new float[size];
            stamps = new int[size];
            stamp = 0;
        }

        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
    }

    public void Set(long key, float impulse)
    {
        var mask = keys.Length - 1;
        var h = Hash(key) & mask;
        while (stamps[h] == stamp && keys[h] != key)
        {
            h = (h + 1) & mask;
        }

        keys[h] = key;
        impulses[h] = impulse;
        stamps[h] = stamp;
    }

    /// <summary>The impulse kept for <paramref name="key"/>, or 0.</summary>
    public float Get(long key)
    {
        var mask = keys.Length - 1;
        for (var h = Hash(key) & mask; stamps[h] == stamp; h = (h + 1) & mask)
        {
            if (keys[h] == key)
            {
                return impulses[h];
            }
        }

        return 0f;
    }

    private static int Hash(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
}
