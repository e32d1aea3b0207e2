using System.Diagnostics;
using System.Globalization;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// Plays the runs of <c>simulate --jobs J</c>: each run in a child process of this program
/// (<c>simulate --runs 1 --seed S+i</c>), up to J at once, because the game's run-wide values are
/// static and two runs cannot share a process. Lines come back in seed order, whatever order the
/// children finish in. With a save file, every child pays its coins into it as its run ends: the
/// save's lock makes each payment wait its turn and build on the ones before, so the file ends as it
/// would after the runs in turn. A child ends with this process (see <see cref="ParentWatch"/>).
/// </summary>
public static class ChildRuns
{
    /// <summary>Plays every run and hands each one's result to <paramref name="report"/> in seed order.</summary>
    public static void Play(SimulateOptions options, Action<ulong, ChildResult> report, Action<int> finished)
    {
        var results = new ChildResult?[options.Runs];
        var gate = new Lock();
        var next = 0;
        var done = 0;
        Parallel.For(0, options.Runs, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var result = RunChild(options, options.Seed + (ulong)i);
            lock (gate)
            {
                results[i] = result;
                done++;
                for (; next < results.Length && results[next] is { } ready; next++)
                {
                    report(options.Seed + (ulong)next, ready);
                }

                finished(done);
            }
        });
    }

    private static ChildResult RunChild(SimulateOptions options, ulong seed)
    {
        var start = new ProcessStartInfo
        {
            // Never written: the child watches it to end with this process.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment[ParentWatch.Variable] = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        var (host, program) = ThisProgram();
        start.FileName = host;
        if (program is not null)
        {
            start.ArgumentList.Add(program);
        }

        foreach (var arg in ChildArguments(options, seed))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("a child run did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').Select(l => l.TrimEnd('\r')).FirstOrDefault(l => l.StartsWith("seed=", StringComparison.Ordinal));
        var said = line is null ? $"exit code {process.ExitCode}: {output}\n" : "";
        return new ChildResult(line, errors.Result + said, process.ExitCode);
    }

    /// <summary>
    /// How to start this program again: its own launcher if that is what runs (a published build,
    /// single-file or not), else the dotnet host with the program's assembly (started as
    /// <c>dotnet Swarmfall.dll</c>, or loaded by another program such as the tests or the benchmarks).
    /// A single-file build has no assembly file, so the program is found through the running
    /// process and the folder the program was started from, never through the assembly's location.
    /// </summary>
    private static (string Host, string? Program) ThisProgram() => Locate(
        Environment.ProcessPath,
        AppContext.BaseDirectory,
        typeof(ChildRuns).Assembly.GetName().Name ?? "Swarmfall",
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH"));

    /// <summary>
    /// How to start the program named <paramref name="name"/> again, given the running process, the
    /// folder the program's files are in and the host the SDK names.
    /// </summary>
    public static (string Host, string? Program) Locate(string? running, string baseDirectory, string name, string? dotnetHostPath)
    {
        var folder = Path.TrimEndingDirectorySeparator(baseDirectory);
        var runningName = running is null ? null : Path.GetFileName(running);
        if (running is not null && (runningName == name || runningName == name + ".exe")
            && Path.TrimEndingDirectorySeparator(Path.GetDirectoryName(running) ?? "") == folder)
        {
            return (running, null);
        }

        var dotnet = running is not null && runningName is "dotnet" or "dotnet.exe"
            ? running
            : dotnetHostPath ?? "dotnet";
        return (dotnet, Path.Combine(folder, name + ".dll"));
    }

    private static List<string> ChildArguments(SimulateOptions options, ulong seed)
    {
        List<string> args =
        [
            SimulateCommand.Name, "--runs", "1",
            "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--max-seconds", options.MaxSeconds.ToString("R", CultureInfo.InvariantCulture),
            "--policy", PlayerPolicies.NameOf(options.Policy),
            "--difficulty", DifficultyNames.Of(options.Difficulty),
        ];
        if (options.PreferencesPath is { } preferences)
        {
            args.AddRange(["--prefs", preferences]);
        }

        if (options.MaxWeapons)
        {
            args.Add("--max-weapons");
        }

        return args;
    }
}
