using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;

namespace Swarmfall.Game.Records;

/// <summary>
/// The local records: the last <see cref="Kept"/> runs, newest first, and the best run of each
/// character and of each day's daily run, which are kept even once their runs are no longer among
/// the last. Only Standard runs count for the bests: a Gentle run is a lighter run, not a record.
/// </summary>
public sealed record RunHistory(IReadOnlyList<RunRecord> Runs, IReadOnlyList<RunRecord> Bests, RunRecord? DailyBest)
{
    public const int Kept = 20;

    public static RunHistory Empty { get; } = new([], [], null);

    /// <summary>The history with <paramref name="run"/> added as the newest.</summary>
    public RunHistory With(RunRecord run)
    {
        var runs = new List<RunRecord>(Kept) { run };
        runs.AddRange(Runs.Take(Kept - 1));
        if (run.Difficulty != Difficulty.Standard)
        {
            return this with { Runs = runs };
        }

        var bests = Bests.Where(b => b.Character != run.Character).ToList();
        var best = BestOf(run.Character);
        bests.Add(run.Beats(best) ? run : best!);
        bests.Sort((a, b) => a.Character.CompareTo(b.Character));
        var daily = run.Daily && (DailyBest is null || DailyBest.Date != run.Date || run.Beats(DailyBest)) ? run : DailyBest;
        return new RunHistory(runs, bests, daily);
    }

    public RunRecord? BestOf(CharType character) => Bests.FirstOrDefault(b => b.Character == character);

    /// <summary>The best daily run of <paramref name="date"/>, or null when none was played that day.</summary>
    public RunRecord? DailyBestOn(DateOnly date) => DailyBest is { } best && best.Date == date ? best : null;
}
