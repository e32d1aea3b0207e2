/*
 * Runs the simulate command as a separate process and checks its exit code, its output and the
 * save file it leaves. Run lines are compared with an in-process run, or between runs in turn and
 * runs in child processes, since the same seeds must give the same lines. Files live in a
 * temporary folder that is removed after each test.
 */
using Swarmfall.Desktop.Simulation;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Simulation;

public sealed class SimulateCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-sim-").FullName;

    [Fact]
    public void SimulateNeedsNoDisplayAndPrintsTheSameLinesAsAnInProcessRunAndNothingElseWhenPiped()
    {
        var path = Path.Combine(folder, "prefs.json");
        var result = DesktopProcess.Run(
            ["simulate", "--runs", "2", "--seed", "1", "--max-seconds", "60", "--prefs", path], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Errors);
        Assert.DoesNotContain('\r', result.Output);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two run lines and a closing speed line. The speed depends on the machine, so only the
        // fixed ends of that line are checked.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("simulated ", lines[2], StringComparison.Ordinal);
        Assert.EndsWith(" s per wall second", lines[2], StringComparison.Ordinal);

        // Another process, the same lines; the save file then holds what both runs paid.
        var expected = Simulator.SummaryLines(new SimulateOptions { Runs = 2, Seed = 1, MaxSeconds = 60f });
        Assert.Equal(expected, lines[..2]);
        // A run that timed out pays nothing into the save, so its coins are left out of the sum.
        var paid = lines[..2].Where(l => !l.Contains(" end=timeout ", StringComparison.Ordinal)).Sum(CoinsOf);
        Assert.Equal(paid, PreferenceStore.Open(path).GetInt("CoinAmount"));
    }

    [Fact]
    public void RunsInChildProcessesComeBackInSeedOrderAndPayTheSaveFileAsRunsInTurnDoLeavingNoFilesBehind()
    {
        var inTurn = Path.Combine(folder, "turn", "prefs.json");
        var inChildren = Path.Combine(folder, "children", "prefs.json");
        // Starts out empty and serves as TMPDIR for the run with jobs, so whatever its children
        // leave behind shows up in the check below.
        var temporary = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;
        foreach (var path in new[] { inTurn, inChildren })
        {
            var store = PreferenceStore.Open(path);
            store.SetInt("CoinAmount", 40);
            // Frail (two contacts) and walking circles through the crowd, so every run dies and pays.
            store.SetInt("MaxHealth", 20);
        }

        string[] args = ["simulate", "--runs", "3", "--seed", "1", "--max-seconds", "200", "--policy", "circle"];
        var turn = DesktopProcess.Run([.. args, "--prefs", inTurn]);
        var children = DesktopProcess.Run([.. args, "--prefs", inChildren, "--jobs", "3"], new Dictionary<string, string?> { ["TMPDIR"] = temporary });

        Assert.Equal(0, children.ExitCode);
        Assert.Equal("", children.Errors);
        var lines = children.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The slice drops the speed line, which differs between two processes.
        Assert.Equal(turn.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[..3], lines[..3]);
        Assert.Equal(["seed=1", "seed=2", "seed=3"], lines[..3].Select(l => l.Split(' ')[0]));
        // Without this, the next check would also pass if neither way of running paid anything and
        // both saves stayed at 40.
        Assert.True(PreferenceStore.Open(inTurn).GetInt("CoinAmount") > 40, turn.Output);
        Assert.Equal(PreferenceStore.Open(inTurn).GetInt("CoinAmount"), PreferenceStore.Open(inChildren).GetInt("CoinAmount"));
        Assert.Empty(Directory.GetFileSystemEntries(temporary));
        // The lock file is expected to stay beside the save. The names are sorted because the file
        // system promises no order.
        Assert.Equal(["prefs.json", "prefs.json.lock"], Directory.GetFileSystemEntries(Path.GetDirectoryName(inChildren)!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AMalformedSimulateExitsWithUsage()
    {
        var result = DesktopProcess.Run(["simulate", "--runs", "two", "--seed", "1"], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(Program.UsageExitCode, result.ExitCode);
        Assert.Contains("Swarmfall: --runs needs a whole number of at least 1, not 'two'", result.Errors, StringComparison.Ordinal);
        Assert.Contains("see 'Swarmfall simulate --help'", result.Errors, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Reads the number after "coins=", so a field "coins=12" gives 12. Single throws if a line has
    /// no such field or more than one.
    /// </summary>
    internal static int CoinsOf(string line) =>
        int.Parse(line.Split(' ').Single(p => p.StartsWith("coins=", StringComparison.Ordinal))["coins=".Length..]);
}
