/*
 * Runs the simulate command as a separate process and checks its exit code, its output and what it
 * leaves in the save folder. Three tests go through Simulate, each with a save path prepared to
 * fail in a different way: a read-only file, unreadable contents, or a folder that cannot exist.
 * The last test starts the parent process itself, because it needs the process id to find the
 * children under /proc and to kill the parent. WaitFor polls for both of those states, so the test
 * depends on no fixed delay.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Simulation;

/// <summary>
/// <c>simulate</c> says when its runs' coins could not be kept, and exits with 1 then; and its
/// <c>--jobs</c> children end with it.
/// </summary>
[UnsupportedOSPlatform("windows")]
[Collection(ChildProcessCollection.Name)]
public sealed class SimulateSaveTroubleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's save file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-sim-trouble-").FullName;

    [Fact]
    public void AReadOnlySaveFileStopsTheCommandBeforeAnyRunAndIsLeftAsItWas()
    {
        // The file must exist with its coins before the mode changes, since a read-only file could
        // not be filled afterwards.
        var path = Path.Combine(folder, "prefs.json");
        PreferenceStore.Open(path).SetInt("CoinAmount", 40);
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        var before = File.ReadAllBytes(path);

        var result = Simulate(path, jobs: 1);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"Save file {path} is read-only; changes will not be saved", result.Errors, StringComparison.Ordinal);
        Assert.Contains("no run played", result.Errors, StringComparison.Ordinal);
        // Every summary line starts with its seed, so output without one shows that no run was
        // reported.
        Assert.DoesNotContain("seed=", result.Output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void ASaveFileKeptAsideIsToldAndTheRunsStillPayIntoAFreshOne()
    {
        var path = Path.Combine(folder, "prefs.json");
        // 3000000000 is above the largest int, 2147483647, so the amount cannot be read as one.
        File.WriteAllText(path, """{ "ints": { "CoinAmount": 3000000000 } }""");

        var result = Simulate(path, jobs: 1);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"kept it as {path}.corrupt", result.Errors, StringComparison.Ordinal);
        // The space after the 1 keeps seeds such as 10 from matching. Assert.Single also hands
        // back the matching line.
        var line = Assert.Single(result.Output.Split('\n'), l => l.StartsWith("seed=1 ", StringComparison.Ordinal));
        // Equality with this one run's coins shows that nothing of the old amount was carried
        // over.
        Assert.Equal(SimulateCommandTests.CoinsOf(line), PreferenceStore.Open(path).GetInt("CoinAmount"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void CoinsThatCouldNotBeWrittenAreToldForTheirRunWhetherInTurnOrInChildren(int jobs)
    {
        // A file where the save file's folder should be: the payment fails however the tests are run.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        var path = Path.Combine(blocked, "prefs.json");

        var result = Simulate(path, jobs);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("seed=1 ", result.Output, StringComparison.Ordinal);
        Assert.Contains("end=death", result.Output, StringComparison.Ordinal);
        // The seed in front ties the failure to its run, which has to hold for a child's message
        // too.
        Assert.Contains($"seed=1: Save file {path} could not be saved", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void ChildrenOfAKilledParentEndWithIt()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Two runs over two jobs give the two children the test waits for.
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Swarmfall.dll"), "simulate", "--runs", "2", "--jobs", "2", "--seed", "1", "--max-seconds", "1500", "--prefs", Path.Combine(folder, "prefs.json") })
        {
            start.ArgumentList.Add(arg);
        }

        using var parent = Process.Start(start)!;
        // Any count but two yields null, so the poll goes on until both children are there.
        var children = WaitFor(() => ChildrenOf(parent.Id) is { Count: 2 } found ? found : null);
        // Kill without its tree option ends only the parent, so the children have to notice and
        // stop by themselves.
        parent.Kill();
        parent.WaitForExit();

        var gone = WaitFor(() => children.All(id => !Directory.Exists($"/proc/{id}")) ? "gone" : null);
        Assert.Equal("gone", gone);
        // Only the lock file may remain: a prefs.json here would mean that a child had still paid
        // its coins.
        Assert.Equal(["prefs.json.lock"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    public void Dispose()
    {
        // Gives the owner write access again, which the read-only test took away.
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Directory.Delete(folder, recursive: true);
    }

    // Frail and walking circles through the crowd, the run dies and pays within a second or so.
    private static ProcessResult Simulate(string path, int jobs) => DesktopProcess.Run(
        ["simulate", "--runs", "1", "--seed", "1", "--policy", "circle", "--max-seconds", "300", "--jobs", $"{jobs}", "--prefs", path],
        "DISPLAY", "WAYLAND_DISPLAY");

    private static List<int>? ChildrenOf(int parent)
    {
        var children = new List<int>();
        foreach (var entry in Directory.EnumerateDirectories("/proc"))
        {
            // Entries such as /proc/self are no numbers and are skipped. A null parent equals no
            // id, so a process that has vanished is left out.
            if (int.TryParse(Path.GetFileName(entry), out var id) && TryReadParent(entry) == parent)
            {
                children.Add(id);
            }
        }

        return children;
    }

    // The parent's id is the second field after the name, which sits in parentheses.
    private static int? TryReadParent(string processFolder)
    {
        try
        {
            var stat = File.ReadAllText(Path.Combine(processFolder, "stat"));
            // A process name may itself hold spaces or parentheses, hence the last one: "42 (a) b)
            // S 7 1" is cut to "S 7 1", and field 1 is the parent, 7.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            // A process can end between the listing and this read, which is no error here.
            return null;
        }
    }

    /// <summary>
    /// Calls found about every 20 ms until it returns something other than null, and fails the test
    /// after 30 s.
    /// </summary>
    private static T WaitFor<T>(Func<T?> found)
        where T : class
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (found() is { } value)
            {
                return value;
            }

            Thread.Sleep(20);
        }

        // Assert.Fail throws, so the null below never reaches a caller.
        Assert.Fail("waited 30 s in vain");
        return null!;
    }
}
