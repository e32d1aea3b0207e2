/*
 * Drives SimulateCommand.Run in process with a delegate in the simulator's place, and reads back
 * what it wrote to two StringWriters, one per stream. The delegate gets the seed and a progress
 * callback, so a case can choose per seed whether a run returns a summary, reports progress or
 * throws. The last theory leaves the command out and reads the text of a ProgressLine directly.
 */
using Swarmfall.Desktop.Simulation;

namespace Swarmfall.Desktop.Tests.Simulation;

/// <summary>The command's streams, with a stand-in for the simulator so every case takes no time.</summary>
public sealed class SimulateOutputTests
{
    /// <summary>
    /// Three runs from seed 1 play seeds 1, 2 and 3, so a failure at seed 2 has a run on either
    /// side of it.
    /// </summary>
    private static readonly SimulateOptions ThreeRuns = new() { Runs = 3, Seed = 1, MaxSeconds = 100f };

    [Fact]
    public void ARunThatThrowsIsReportedWithItsExceptionTheOthersStillPlayAndTheExitCodeSaysSo()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exit = SimulateCommand.Run(ThreeRuns, output, errors, showProgress: false, (_, seed, _) =>
            seed == 2 ? throw new InvalidOperationException("the pools ran dry") : Ended(seed));

        Assert.Equal(SimulateCommand.FailedRunExitCode, exit);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first word tells the lines apart: a summary line for each run that ended, in seed
        // order, then the closing line. The failed seed must leave no line here.
        Assert.Equal(["seed=1", "seed=3", "simulated"], lines.Select(l => l.Split(' ')[0]));
        Assert.Contains("seed=2 failed: System.InvalidOperationException: the pools ran dry", errors.ToString(), StringComparison.Ordinal);
        // Stack frames are written with " at ", so this asks for the trace and not just the type
        // and message.
        Assert.Contains(" at ", errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheProgressBarIsDrawnOnTheErrorStreamOnlyWhenShownAndNeverMixesIntoTheLines(bool shown)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exit = SimulateCommand.Run(ThreeRuns, output, errors, shown, (_, seed, progress) =>
        {
            progress(50f);
            return Ended(seed);
        });

        Assert.Equal(0, exit);
        Assert.DoesNotContain('\r', output.ToString());
        // Three summary lines and the closing one.
        Assert.Equal(4, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(shown, errors.ToString().Contains("\r[", StringComparison.Ordinal));
        Assert.Equal(shown, errors.ToString().Contains("2/3 runs, run 3 at 50 s", StringComparison.Ordinal));
        // Whatever was drawn is blanked again at the end.
        Assert.EndsWith(shown ? "\r" : "", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The share filled is runs done plus the current run's part, over all runs: one run and 50 of
    /// 100 s is 1.5 / 2, and 0.75 of 30 cells is 22.5, drawn as 22. A run past its limit counts as
    /// one whole run, so 500 s fills the bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(1, 50f, 22)]
    [InlineData(1, 500f, 30)]
    [InlineData(2, 0f, 30)]
    public void TheBarFillsWithTheRunsDoneAndTheRunTimeOfTheOneInPlay(int finished, float runTime, int filled)
    {
        var text = new StringWriter();

        new ProgressLine(text, runs: 2, maxSeconds: 100f, enabled: true).Show(finished, runTime);

        // Skips the carriage return and the opening bracket drawn before the cells.
        var bar = text.ToString()[2..(2 + ProgressLine.BarWidth)];
        Assert.Equal(new string('#', filled) + new string('-', ProgressLine.BarWidth - filled), bar);
    }

    private static RunSummary Ended(ulong seed) => new(seed, 10f, 1, 5, 1, RunEnd.Death, new long[Swarmfall.Game.Core.DamageDealt.WeaponCount]);
}
