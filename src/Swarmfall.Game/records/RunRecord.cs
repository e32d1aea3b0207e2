using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;

namespace Swarmfall.Game.Records;

/// <summary>One run as the records keep it.</summary>
/// <param name="Date">The day (UTC) the run was played.</param>
/// <param name="Survived">Run time at its end, in seconds.</param>
/// <param name="Won">The boss fell: the run ended on the win panel.</param>
/// <param name="Daily">The day's daily run.</param>
/// <param name="Difficulty">How hard the run played; records from before difficulties are Standard.</param>
public sealed record RunRecord(DateOnly Date, CharType Character, float Survived, int Level, int Kills, int Coins, ulong Seed, bool Won, bool Daily, Difficulty Difficulty = Difficulty.Standard)
{
    /// <summary>Better than <paramref name="other"/>: a win beats a death, then the longer run, then more kills.</summary>
    public bool Beats(RunRecord? other) =>
        other is null || (Won, Survived, Kills).CompareTo((other.Won, other.Survived, other.Kills)) > 0;
}
