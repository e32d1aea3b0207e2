/*
 * Tallies touch callbacks in static counters that all instances share, so a reading covers all the
 * objects carrying the behaviour, and a count for one stretch of steps needs Reset, or an earlier
 * reading to subtract, first.
 */
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks.Peer;

/// <summary>Counts the volume events delivered to the player and the enemies, by kind.</summary>
internal sealed class PeerEventCounter : Behaviour
{
    public static long ContactBegins { get; private set; }

    public static long TriggerBegins { get; private set; }

    public static long TriggerEnds { get; private set; }

    public static void Reset() => ContactBegins = TriggerBegins = TriggerEnds = 0;

    protected internal override void OnContactBegin(Volume other) => ContactBegins++;

    protected internal override void OnTriggerBegin(Volume other) => TriggerBegins++;

    protected internal override void OnTriggerEnd(Volume other) => TriggerEnds++;
}
