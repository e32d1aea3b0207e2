using Swarmfall.Desktop.Simulation;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Simulation;

public sealed class SimulateCommandTests
{
    [Fact]
    public void SimulateNeedsNoDisplayAndPrintsTheSameLinesAsAnInProcessRunAndNothingElseWhenPiped()
    {
        var path = Path.Combine(Path.GetTempPath(), $"swarmfall-sim-{Guid.NewGuid():N}.json");
        try
        {
            var result = DesktopProcess.Run(
                ["simulate", "--runs", "2", "--seed", "1", "--max-seconds", "60", "--prefs", path], "DISPLAY", "WAYLAND_DISPLAY");

            Assert.Equal(0, result.ExitCode);
            Assert.Equal("", result.Errors);
            Assert.DoesNotContain('\r', result.Output);
            var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(3, lines.Length);
            Assert.StartsWith("simulated ", lines[2], StringComparison.Ordinal);
            Assert.EndsWith(" s per wall second", lines[2], StringComparison.Ordinal);

            // Another process, the same lines; the save file then holds what both runs paid.
            var expected = Simulator.SummaryLines(new SimulateOptions { Runs = 2, Seed = 1, MaxSeconds = 60f });
            Assert.Equal(expected, lines[..2]);
            var paid = lines[..2].Where(l => !l.EndsWith("end=timeout", StringComparison.Ordinal)).Sum(CoinsOf);
            Assert.Equal(paid, PreferenceStore.Open(path).GetInt("CoinAmount"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AMalformedSimulateExitsWithUsage()
    {
        var result = DesktopProcess.Run(["simulate", "--runs", "two", "--seed", "1"], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(Program.UsageExitCode, result.ExitCode);
        Assert.Contains("Usage: Swarmfall simulate", result.Errors, StringComparison.Ordinal);
    }

    private static int CoinsOf(string line) =>
        int.Parse(line.Split(' ').Single(p => p.StartsWith("coins=", StringComparison.Ordinal))["coins=".Length..]);
}
