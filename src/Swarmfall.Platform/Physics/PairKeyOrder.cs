namespace Swarmfall.Platform.Physics;

/// <summary>Sorts pairs by key; a struct so that sorting a span neither boxes nor allocates.</summary>
internal readonly struct PairKeyOrder : IComparer<PairRecord>
{
    public int Compare(PairRecord x, PairRecord y) => x.Key.CompareTo(y.Key);
}
