namespace Swarmfall.Platform.Time;

/// <summary>Queue order of scheduled items: due time, then the order they were scheduled.</summary>
internal readonly record struct DueKey(long Due, long Sequence) : IComparable<DueKey>
{
    public int CompareTo(DueKey other)
    {
        var byDue = Due.CompareTo(other.Due);
        return byDue != 0 ? byDue : Sequence.CompareTo(other.Sequence);
    }
}
