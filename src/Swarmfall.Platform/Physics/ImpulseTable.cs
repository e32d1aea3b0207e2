using System.Numerics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// The impulses a step's contacts ended with, by pair key, for the next step to start from. They are
/// kept as a list in the order the contacts came, and the next step's contacts, listed by the same
/// broad phase from a scene that has barely moved, mostly come in that order again: each look-up first
/// tries the entry after the last one found, and only a key found elsewhere needs the open-addressed
/// index, which is built from the list the first time it is needed in a step. A settled crowd so
/// reads its impulses in one sweep. Nothing allocates once the arrays have grown to the contacts.
/// </summary>
internal sealed class ImpulseTable
{
    private long[] keys = new long[1024];
    private float[] impulses = new float[1024];
    private int count;

    /// <summary>Where the next look-up tries first.</summary>
    private int cursor;

    // The index: per place, a list entry plus one (0 is empty), valid while its stamp is the current one.
    private int[] places = new int[2048];
    private int[] stamps = new int[2048];
    private int stamp = 1;
    private bool indexed;

    /// <summary>Forgets every entry and makes room for <paramref name="capacity"/> of them, to be added in order by <see cref="Set"/>.</summary>
    public void Reset(int capacity)
    {
        if (keys.Length < capacity)
        {
            var size = Math.Max(capacity, keys.Length * 2);
            keys = new long[size];
            impulses = new float[size];
        }

        count = 0;
        cursor = 0;
        indexed = false;
    }

    public void Set(long key, float impulse)
    {
        keys[count] = key;
        impulses[count++] = impulse;
    }

    /// <summary>The impulse kept for <paramref name="key"/>, or 0.</summary>
    public float Get(long key)
    {
        if (cursor < count && keys[cursor] == key)
        {
            return impulses[cursor++];
        }

        var at = IndexOf(key);
        if (at < 0)
        {
            return 0f;
        }

        cursor = at + 1;
        return impulses[at];
    }

    private int IndexOf(long key)
    {
        if (!indexed)
        {
            BuildIndex();
        }

        var mask = places.Length - 1;
        for (var h = Hash(key) & mask; stamps[h] == stamp; h = (h + 1) & mask)
        {
            var at = places[h] - 1;
            if (keys[at] == key)
            {
                return at;
            }
        }

        return -1;
    }

    private void BuildIndex()
    {
        indexed = true;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count * 2, 1024));
        if (places.Length < size)
        {
            places = new int[size];
            stamps = new int[size];
            stamp = 0;
        }

        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }

        var mask = places.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var h = Hash(keys[i]) & mask;
            while (stamps[h] == stamp)
            {
                h = (h + 1) & mask;
            }

            places[h] = i + 1;
            stamps[h] = stamp;
        }
    }

    private static int Hash(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
}
