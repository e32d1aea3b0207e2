using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Compares the pairs touching this step with those of the last step and turns the difference into
/// events: a new trigger or contact pair begins; a trigger pair that is gone ends, unless one of its
/// volumes has stopped taking part (then it ends silently). A scene that has barely moved lists its
/// touching pairs in much the same order step after step, so each pair is first looked for just
/// after the last one matched; only a pair found elsewhere needs the open-addressed table of the last
/// step's pairs by key, which is built the first time a step needs it. The comparison is linear
/// either way; only the events are sorted by key, which fixes their order whatever order the broad
/// phase found the pairs in. The table is emptied by moving on to a new stamp, not by clearing it,
/// and the events are sorted as keys with a number alongside (<see cref="KeyRadixSort"/>), so no
/// reference is moved in the sort.
/// </summary>
internal sealed class PairTracker
{
    private readonly ReusableBuffer<long> eventKeys = new(64);
    private readonly KeyRadixSort sort = new();

    /// <summary>Per event, in the order of <see cref="eventKeys"/>: the pair's place in this step's pairs, or its complement in the last step's for an end.</summary>
    private readonly ReusableBuffer<int> eventPairs = new(64);

    private ReusableBuffer<PairRecord> previous = new(256);
    private ReusableBuffer<PairRecord> current = new(256);

    /// <summary>The last step's pairs by key; a place is taken only while its stamp is <see cref="stamp"/>.</summary>
    private TableEntry[] table = new TableEntry[512];
    private int stamp = 1;

    /// <summary>The table holds the last step's pairs (it is built when first needed).</summary>
    private bool tableBuilt;
    private bool[] matched = new bool[256];

    /// <summary>Pairs touching at the end of the latest step.</summary>
    public ReadOnlySpan<PairRecord> Touching => previous.Span;

    /// <summary>This step's events in delivery order: see <see cref="EventPair"/>.</summary>
    public ReadOnlySpan<int> Events => eventPairs.Span;

    public void Add(in PairRecord pair) => current.Add(pair);

    /// <summary>
    /// Lists the events in key order and keeps this step's pairs for the next step. The last step's
    /// pairs stay readable for the events until <see cref="EndDelivery"/>.
    /// </summary>
    public void Compare()
    {
        eventKeys.Clear();
        eventPairs.Clear();
        var before = previous.Span;
        if (matched.Length < before.Length)
        {
            matched = new bool[Math.Max(before.Length, matched.Length * 2)];
        }

        var seen = matched.AsSpan(0, before.Length);
        seen.Clear();
        var now = current.Span;
        var next = 0;
        for (var i = 0; i < now.Length; i++)
        {
            var key = now[i].Key;
            var found = next < before.Length && before[next].Key == key ? (next << 1) | (int)before[next].Kind : Find(key);
            if (found >= 0)
            {
                next = (found >> 1) + 1;
            }

            if (found < 0)
            {
                Queue(now[i].Key, i);
                continue;
            }

            seen[found >> 1] = true;

            // The same two volumes; a pair that changed kind begins anew.
            if ((PairKind)(found & 1) != now[i].Kind)
            {
                Queue(now[i].Key, i);
            }
        }

        for (var i = 0; i < before.Length; i++)
        {
            if (!seen[i] && before[i].Kind == PairKind.Trigger && before[i].IsLive)
            {
                Queue(before[i].Key, ~i);
            }
        }

        // Keys are unique among a step's events.
        sort.Sort(eventKeys.Span, eventPairs.Span);
        (previous, current) = (current, previous);
        tableBuilt = false;
    }

    /// <summary>The pair of an event and its hook; <paramref name="reference"/> is one of <see cref="Events"/>.</summary>
    public ref readonly PairRecord EventPair(int reference, out HookSet hook)
    {
        if (reference < 0)
        {
            hook = HookSet.TriggerEnd;
            return ref current[~reference];
        }

        ref readonly var pair = ref previous[reference];
        hook = pair.Kind == PairKind.Trigger ? HookSet.TriggerBegin : HookSet.ContactBegin;
        return ref pair;
    }

    /// <summary>Drops the last step's pairs once this step's events are delivered.</summary>
    public void EndDelivery()
    {
        current.Clear(release: true);
        eventPairs.Clear();
    }

    public void Clear()
    {
        previous.Clear(release: true);
        current.Clear(release: true);
        eventKeys.Clear();
        eventPairs.Clear();
        tableBuilt = false;
    }

    private void Queue(long key, int reference)
    {
        eventKeys.Add(key);
        eventPairs.Add(reference);
    }

    /// <summary>The last step's place of the pair with <paramref name="key"/> times two, plus its kind; -1 if it was not there.</summary>
    private int Find(long key)
    {
        if (!tableBuilt)
        {
            RebuildTable();
        }

        var entries = table;
        var mask = entries.Length - 1;
        for (var h = Hash(key) & mask; ; h = (h + 1) & mask)
        {
            ref readonly var entry = ref entries[h];
            if (entry.Stamp != stamp)
            {
                return -1;
            }

            if (entry.Key == key)
            {
                return entry.SlotAndKind;
            }
        }
    }

    private void RebuildTable()
    {
        tableBuilt = true;
        var count = previous.Count;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count * 2, 512));
        if (table.Length < size)
        {
            table = new TableEntry[size];
            stamp = 0;
        }

        if (++stamp == int.MaxValue)
        {
            Array.Clear(table);
            stamp = 1;
        }

        var entries = table;
        var mask = entries.Length - 1;
        var pairs = previous.Span;
        for (var i = 0; i < pairs.Length; i++)
        {
            var h = Hash(pairs[i].Key) & mask;
            while (entries[h].Stamp == stamp)
            {
                h = (h + 1) & mask;
            }

            entries[h] = new TableEntry { Key = pairs[i].Key, SlotAndKind = (i << 1) | (int)pairs[i].Kind, Stamp = stamp };
        }
    }

    /// <summary>One place of the table: a key, its pair's place and kind, and the stamp saying it is taken.</summary>
    private struct TableEntry
    {
        public long Key;
        public int SlotAndKind;
        public int Stamp;
    }

    private static int Hash(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
}
