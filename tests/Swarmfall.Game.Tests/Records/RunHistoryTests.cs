/*
 * Checks the run history, the order in which runs beat each other, and the daily run's seed and
 * rules. RunHistory is built up by chained With calls, each returning the history to go on with,
 * so most tests need no engine and work on records made by the Run helper. Only the test that
 * enters the daily run touches static state, and it cleans up after itself.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;

namespace Swarmfall.Game.Tests.Records;

public sealed class RunHistoryTests
{
    /// <summary>
    /// The day of each run whose caller gives no date, and the day whose daily best is asked for.
    /// </summary>
    private static readonly DateOnly Day = new(2026, 12, 24);

    [Fact]
    public void TheHistoryKeepsTheLastRunsNewestFirstAndEachCharactersBestBeyondThem()
    {
        // The warrior's long run comes first, then many short runs push it out of the last runs.
        var history = RunHistory.Empty.With(Run(CharType.warrior, 900f, kills: 400));
        // Five runs more than the history keeps, so the warrior's run and the oldest of the mage's
        // drop out of the list.
        for (var i = 0; i < RunHistory.Kept + 5; i++)
        {
            history = history.With(Run(CharType.mage, 10f + i, kills: i));
        }

        Assert.Equal(RunHistory.Kept, history.Runs.Count);
        // The last i is Kept + 4, so the newest run, at index 0, survived 10 + Kept + 4 seconds.
        Assert.Equal(10f + RunHistory.Kept + 4, history.Runs[0].Survived);
        Assert.DoesNotContain(history.Runs, r => r.Character == CharType.warrior);
        // The warrior's run is no longer listed, so the best must be held apart from the list and
        // not searched for in it.
        Assert.Equal(900f, history.BestOf(CharType.warrior)?.Survived);
        Assert.Equal(10f + RunHistory.Kept + 4, history.BestOf(CharType.mage)?.Survived);
        Assert.Null(history.BestOf(CharType.archer));
    }

    [Fact]
    public void AGentleRunIsListedButNeverTakesACharactersBest()
    {
        var history = RunHistory.Empty
            .With(Run(CharType.mage, 100f, kills: 50))
            .With(Run(CharType.mage, 900f, kills: 500) with { Difficulty = Difficulty.Gentle })
            .With(Run(CharType.archer, 300f, kills: 90) with { Difficulty = Difficulty.Gentle });

        Assert.Equal([Difficulty.Gentle, Difficulty.Gentle, Difficulty.Standard], history.Runs.Select(r => r.Difficulty));
        Assert.Equal(100f, history.BestOf(CharType.mage)?.Survived);
        // The archer has only a gentle run, which doesn't count as a best even when there is no
        // other.
        Assert.Null(history.BestOf(CharType.archer));
        Assert.Equal("Archer (gentle)", RecordsPanel.Cells(history.Runs[0])[1]);
    }

    /// <summary>
    /// Each row lets a later rule point the other way or tie: a second longer beats 45 more kills,
    /// kills decide equal times, a full tie beats nothing, and a win at 1190 s beats a death at
    /// 1200 s.
    /// </summary>
    public static TheoryData<RunRecord, RunRecord, bool> Comparisons => new()
    {
        { Run(CharType.mage, 100f, kills: 5), Run(CharType.mage, 99f, kills: 50), true },
        { Run(CharType.mage, 100f, kills: 6), Run(CharType.mage, 100f, kills: 5), true },
        { Run(CharType.mage, 100f, kills: 5), Run(CharType.mage, 100f, kills: 5), false },
        { Run(CharType.mage, 1190f, kills: 5) with { Won = true }, Run(CharType.mage, 1200f, kills: 900), true },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void AWinBeatsADeathThenTheLongerRunThenMoreKills(RunRecord run, RunRecord other, bool beats) =>
        Assert.Equal(beats, run.Beats(other));

    [Fact]
    public void TheDailyBestIsTheBestDailyRunOfItsDayAndTheMenuSaysSo()
    {
        // The best of the day, 200 s, is neither the first nor the last added. Two longer runs
        // must be passed over: 300 s from the day before and 999 s that was not a daily run.
        var history = RunHistory.Empty
            .With(Run(CharType.mage, 300f, kills: 80, daily: true, date: Day.AddDays(-1)))
            .With(Run(CharType.mage, 120f, kills: 30, daily: true))
            .With(Run(CharType.mage, 200f, kills: 60, daily: true))
            .With(Run(CharType.mage, 150f, kills: 40, daily: true))
            .With(Run(CharType.warrior, 999f, kills: 900));

        Assert.Equal(200f, history.DailyBestOn(Day)?.Survived);
        Assert.Null(history.DailyBestOn(Day.AddDays(1)));
        // 200 s is shown as minutes and seconds: 3 * 60 + 20.
        Assert.Equal("Today's best 3:20, 60 kills", DailyButton.BestText(history, Day));
        Assert.Equal(DailyButton.NotYet, DailyButton.BestText(history, Day.AddDays(1)));
    }

    [Fact]
    public void TheDailySeedIsAPureFunctionOfTheDate()
    {
        // 400 days reach past a full year, so a seed that ignored the year would repeat and fail
        // the distinct count.
        var days = Enumerable.Range(0, 400).Select(i => new DateOnly(2026, 1, 1).AddDays(i)).ToList();
        var seeds = days.Select(DailyRun.SeedFor).ToList();

        Assert.Equal(seeds, days.Select(DailyRun.SeedFor));
        Assert.Equal(days.Count, seeds.Distinct().Count());
        // Zero is never a daily seed, and the upper end stays below DrawnBelow.
        Assert.All(seeds, s => Assert.InRange(s, 1UL, RunSeed.DrawnBelow - 1));
    }

    [Fact]
    public void EnteringTheDailyRunFixesItsSeedCharacterAndUpgradesAndLeavingPutsBackTheSeedBefore()
    {
        RunSeed.Fixed = 77;
        try
        {
            DailyRun.Enter(Day);
            // Entering twice must not take the daily seed for the one to put back; if it did,
            // leaving would not restore 77.
            DailyRun.Enter(Day);
            Assert.Equal(DailyRun.SeedFor(Day), RunSeed.Fixed);
            Assert.Equal(DailyRun.Character, RunRules.Character);
            Assert.Equal(StartingUpgrades.None, RunRules.Upgrades);
            Assert.True(RunRules.Daily);

            DailyRun.Leave();
            Assert.Equal(77UL, RunSeed.Fixed);
            Assert.Null(RunRules.Character);
            Assert.Null(RunRules.Upgrades);
            Assert.False(RunRules.Daily);
        }
        finally
        {
            // Runs even when an assertion fails, so the static rules don't reach other tests.
            // Leaving comes first because it can put 77 back, which the next line then clears.
            DailyRun.Leave();
            RunSeed.Fixed = null;
        }
    }

    /// <summary>
    /// A default argument must be a compile-time constant, so null stands for Day. Runs are made as
    /// deaths, and callers change the outcome or difficulty using a with expression.
    /// </summary>
    private static RunRecord Run(CharType character, float survived, int kills, bool daily = false, DateOnly? date = null) =>
        new(date ?? Day, character, survived, 1, kills, kills / 5, 1, Won: false, daily);
}
