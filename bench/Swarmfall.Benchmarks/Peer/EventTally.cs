namespace Swarmfall.Benchmarks.Peer;

/// <summary>Pairs that began and ended touching (solid contacts and trigger overlaps alike).</summary>
internal readonly record struct EventTally(long Begins, long Ends)
{
    public long Total => Begins + Ends;

    public static EventTally operator +(EventTally a, EventTally b) => new(a.Begins + b.Begins, a.Ends + b.Ends);
}
