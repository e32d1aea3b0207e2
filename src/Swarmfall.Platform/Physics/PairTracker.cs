using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Compares the pairs touching this step with those of the last step, both sorted by key, and turns
/// the difference into events in key order: a new trigger or contact pair begins; a trigger pair
/// that is gone ends, unless one of its volumes has stopped taking part (then it ends silently).
/// </summary>
internal sealed class PairTracker
{
    private GrowableArray<PairRecord> previous = new(256);
    private GrowableArray<PairRecord> current = new(256);

    public GrowableArray<VolumeEvent> Events { get; } = new(64);

    /// <summary>Pairs touching at the end of the latest step, by key.</summary>
    public ReadOnlySpan<PairRecord> Touching => previous.Span;

    public void Add(in PairRecord pair) => current.Add(pair);

    /// <summary>Sorts this step's pairs, fills <see cref="Events"/> and keeps the pairs for the next step.</summary>
    public void Compare()
    {
        Events.Clear(release: true);
        var now = current.Span;
        now.Sort(default(PairKeyOrder));
        var before = previous.Span;
        int i = 0, j = 0;
        while (i < before.Length || j < now.Length)
        {
            if (j == now.Length || (i < before.Length && before[i].Key < now[j].Key))
            {
                Ended(before[i++]);
            }
            else if (i == before.Length || now[j].Key < before[i].Key)
            {
                Began(now[j++]);
            }
            else
            {
                // The same two volumes; a pair that changed kind begins anew.
                if (before[i].Kind != now[j].Kind)
                {
                    Began(now[j]);
                }

                i++;
                j++;
            }
        }

        (previous, current) = (current, previous);
        current.Clear(release: true);
    }

    public void Clear()
    {
        previous.Clear(release: true);
        current.Clear(release: true);
        Events.Clear(release: true);
    }

    private void Began(in PairRecord pair) =>
        Events.Add(new VolumeEvent(pair, pair.Kind == PairKind.Trigger ? HookSet.TriggerBegin : HookSet.ContactBegin));

    private void Ended(in PairRecord pair)
    {
        if (pair.Kind == PairKind.Trigger && pair.IsLive)
        {
            Events.Add(new VolumeEvent(pair, HookSet.TriggerEnd));
        }
    }
}
