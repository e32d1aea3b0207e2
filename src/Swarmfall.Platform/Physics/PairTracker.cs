using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Compares the pairs touching this step with those of the last step and turns the difference into
/// events: a new trigger or contact pair begins; a trigger pair that is gone ends, unless one of its
/// volumes has stopped taking part (then it ends silently). The last step's pairs sit in an
/// open-addressed table by key, so the comparison is linear; only the events are sorted by key,
/// which fixes their order whatever order the broad phase found the pairs in.
/// </summary>
internal sealed class PairTracker
{
    private readonly ReusableBuffer<long> eventKeys = new(64);
    private ReusableBuffer<PairRecord> previous = new(256);
    private ReusableBuffer<PairRecord> current = new(256);

    /// <summary>The last step's pairs by key (0 marks an empty place: serials start at 1).</summary>
    private long[] tableKeys = new long[512];
    private int[] tableSlots = new int[512];
    private bool[] matched = new bool[256];

    public ReusableBuffer<VolumeEvent> Events { get; } = new(64);

    /// <summary>Pairs touching at the end of the latest step.</summary>
    public ReadOnlySpan<PairRecord> Touching => previous.Span;

    public void Add(in PairRecord pair) => current.Add(pair);

    /// <summary>Fills <see cref="Events"/> in key order and keeps this step's pairs for the next step.</summary>
    public void Compare()
    {
        Events.Clear(release: true);
        eventKeys.Clear();
        var before = previous.Span;
        if (matched.Length < before.Length)
        {
            matched = new bool[Math.Max(before.Length, matched.Length * 2)];
        }

        var seen = matched.AsSpan(0, before.Length);
        seen.Clear();
        foreach (var pair in current.Span)
        {
            var slot = Find(pair.Key);
            if (slot < 0)
            {
                Began(pair);
                continue;
            }

            seen[slot] = true;

            // The same two volumes; a pair that changed kind begins anew.
            if (before[slot].Kind != pair.Kind)
            {
                Began(pair);
            }
        }

        for (var i = 0; i < before.Length; i++)
        {
            if (!seen[i] && before[i].Kind == PairKind.Trigger && before[i].IsLive)
            {
                Queue(new VolumeEvent(before[i], HookSet.TriggerEnd));
            }
        }

        // Keys are unique among a step's events. Sorting by a primitive key with the events alongside
        // takes no comparer, so nothing is allocated.
        eventKeys.Span.Sort(Events.Span);

        (previous, current) = (current, previous);
        current.Clear(release: true);
        RebuildTable();
    }

    public void Clear()
    {
        previous.Clear(release: true);
        current.Clear(release: true);
        eventKeys.Clear();
        Events.Clear(release: true);
        RebuildTable();
    }

    private void Began(in PairRecord pair) =>
        Queue(new VolumeEvent(pair, pair.Kind == PairKind.Trigger ? HookSet.TriggerBegin : HookSet.ContactBegin));

    private void Queue(in VolumeEvent e)
    {
        Events.Add(e);
        eventKeys.Add(e.Pair.Key);
    }

    private int Find(long key)
    {
        var mask = tableKeys.Length - 1;
        for (var h = Hash(key) & mask; ; h = (h + 1) & mask)
        {
            var k = tableKeys[h];
            if (k == key)
            {
                return tableSlots[h];
            }

            if (k == 0)
            {
                return -1;
            }
        }
    }

    private void RebuildTable()
    {
        var count = previous.Count;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count * 2, 512));
        if (tableKeys.Length < size)
        {
            tableKeys = new long[size];
            tableSlots = new int[size];
        }
        else
        {
            Array.Clear(tableKeys);
        }

        var mask = tableKeys.Length - 1;
        var pairs = previous.Span;
        for (var i = 0; i < pairs.Length; i++)
        {
            var h = Hash(pairs[i].Key) & mask;
            while (tableKeys[h] != 0)
            {
                h = (h + 1) & mask;
            }

            tableKeys[h] = pairs[i].Key;
            tableSlots[h] = i;
        }
    }

    private static int Hash(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
}
