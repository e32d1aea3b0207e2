using Swarmfall.Game.Core;

namespace Swarmfall.Game.Records;

/// <summary>One run as the records keep it.</summary>
/// <param name="Date">The day (UTC) the run was played.</param>
/// <param name="Survived">Run time at its end, in seconds.</param>
/// <param name="Won">The boss fell: the run ended on the win panel.</param>
/// <param name="Daily">The day's daily run.</param>
public sealed record RunRecord(DateOnly Date, CharType Character, float Survived, int Level, int Kills, int Coins, ulong Seed, bool Won, bool Daily)
{
    /// <summary>Better than <paramref name="other"/>: a win beats a death, then the longer run, then more kills.</summary>
    public bool Beats(RunRecord? other) =>
        other is null || (Won, Survived, Kills).CompareTo((other.Won, other.Survived, other.Kills)) > 0;
}
