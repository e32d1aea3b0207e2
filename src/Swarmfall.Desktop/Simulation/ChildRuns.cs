using System.Diagnostics;
using System.Globalization;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// Plays the runs of <c>simulate --jobs J</c>: each run in a child process of this program
/// (<c>simulate --runs 1 --seed S+i</c>), up to J at once, because the game's run-wide values are
/// static and two runs cannot share a process. Lines come back in seed order, whatever order the
/// children finish in. With a save file, each child plays on a copy of it and the coins every copy
/// gained are paid into the file at the end, so it ends as it would after the runs in turn.
/// </summary>
public static class ChildRuns
{
    public const string CoinKey = "CoinAmount";

    /// <summary>Plays every run and hands each one's result to <paramref name="report"/> in seed order.</summary>
    public static void Play(SimulateOptions options, Action<ulong, ChildResult> report, Action<int> finished)
    {
        var results = new ChildResult?[options.Runs];
        var gate = new Lock();
        var next = 0;
        var done = 0;
        var startCoins = options.PreferencesPath is { } path ? PreferenceStore.Open(path).GetInt(CoinKey) : 0;
        var gained = 0L;
        Parallel.For(0, options.Runs, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var seed = options.Seed + (ulong)i;
            var copy = CopyOfPreferences(options.PreferencesPath, seed);
            var result = RunChild(options, seed, copy);
            if (copy is not null)
            {
                Interlocked.Add(ref gained, PreferenceStore.Open(copy).GetInt(CoinKey) - startCoins);
                File.Delete(copy);
            }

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

        if (options.PreferencesPath is { } file && gained != 0)
        {
            var store = PreferenceStore.Open(file);
            store.SetInt(CoinKey, store.GetInt(CoinKey) + (int)gained);
        }
    }

    private static ChildResult RunChild(SimulateOptions options, ulong seed, string? preferences)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var (host, program) = ThisProgram();
        start.FileName = host;
        if (program is not null)
        {
            start.ArgumentList.Add(program);
        }

        foreach (var arg in ChildArguments(options, seed, preferences))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("a child run did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').Select(l => l.TrimEnd('\r')).FirstOrDefault(l => l.StartsWith("seed=", StringComparison.Ordinal));
        return new ChildResult(process.ExitCode == 0 ? line : null, errors.Result + (process.ExitCode == 0 && line is not null ? "" : $"exit code {process.ExitCode}: {output}\n"));
    }

    /// <summary>
    /// How to start this program again: its own launcher if that is what runs, else the dotnet host
    /// with the program's assembly (started as <c>dotnet Swarmfall.dll</c>, or loaded by another
    /// program such as the benchmarks).
    /// </summary>
    private static (string Host, string? Program) ThisProgram()
    {
        var assembly = typeof(ChildRuns).Assembly.Location;
        var launcher = Path.GetFileNameWithoutExtension(assembly);
        var running = Environment.ProcessPath;
        var runningName = running is null ? null : Path.GetFileName(running);
        if (running is not null && (runningName == launcher || runningName == launcher + ".exe")
            && Path.GetDirectoryName(running) == Path.GetDirectoryName(assembly))
        {
            return (running, null);
        }

        var dotnet = running is not null && runningName is "dotnet" or "dotnet.exe"
            ? running
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return (dotnet, assembly);
    }

    private static List<string> ChildArguments(SimulateOptions options, ulong seed, string? preferences)
    {
        List<string> args =
        [
            SimulateCommand.Name, "--runs", "1",
            "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--max-seconds", options.MaxSeconds.ToString("R", CultureInfo.InvariantCulture),
            "--policy", PlayerPolicies.NameOf(options.Policy),
        ];
        if (preferences is not null)
        {
            args.AddRange(["--prefs", preferences]);
        }

        if (options.MaxWeapons)
        {
            args.Add("--max-weapons");
        }

        return args;
    }

    private static string? CopyOfPreferences(string? path, ulong seed)
    {
        if (path is null)
        {
            return null;
        }

        var copy = Path.Combine(Path.GetTempPath(), $"swarmfall-job-{Environment.ProcessId}-{seed}.json");
        if (File.Exists(path))
        {
            File.Copy(path, copy, overwrite: true);
        }
        else
        {
            File.Delete(copy);
        }

        return copy;
    }
}
