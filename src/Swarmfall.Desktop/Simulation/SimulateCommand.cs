using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// <c>simulate</c>: plays runs with no window and prints one summary line per run in seed order,
/// then the speed. A run that throws is reported on the error stream with its exception and the
/// other runs still play; a save file that could not be read or written is reported there too. The
/// exit code then says so.
/// </summary>
public static class SimulateCommand
{
    public const string Name = "simulate";
    public const int FailedRunExitCode = Launch.ExitCodes.Refused;

    /// <summary>Plays one run of a seed, telling a listener its run time now and then.</summary>
    public delegate RunSummary RunPlayer(SimulateOptions options, ulong seed, Action<float> progress);

    /// <summary>The command as started from the command line: the progress bar shows while the error stream is a terminal.</summary>
    public static int Run(SimulateOptions options, InvocationConfiguration streams)
    {
        ParentWatch.StartIfChild();
        var onTerminal = streams.Error == Console.Error && !Console.IsErrorRedirected;
        return Run(options, streams.Output, streams.Error, showProgress: onTerminal);
    }

    /// <param name="play">Plays a run in this process; the simulator by default. Runs in child processes (<c>--jobs</c>) are always the simulator's.</param>
    public static int Run(SimulateOptions options, TextWriter output, TextWriter errors, bool showProgress, RunPlayer? play = null)
    {
        // More children than cores only slow every run down.
        options = options with { Jobs = Math.Clamp(options.Jobs, 1, Math.Min(Environment.ProcessorCount, options.Runs)) };
        var troubled = false;
        if (options.PreferencesPath is { } path)
        {
            // Asked once before any run, so a file no run could pay into stops the command at once.
            var store = PreferenceStore.Open(path);
            foreach (var line in store.Troubles)
            {
                errors.WriteLine($"Swarmfall: {line}");
            }

            if (!store.Saves)
            {
                errors.WriteLine("Swarmfall: no run played, since none could pay its coins into the save file");
                return FailedRunExitCode;
            }

            troubled = store.Troubles.Count > 0;
        }

        var progress = new ProgressLine(errors, options.Runs, options.MaxSeconds, showProgress);
        var wall = Stopwatch.StartNew();
        var (simulated, failed) = options.Jobs > 1
            ? InChildren(options, output, errors, progress)
            : InTurn(options, output, errors, progress, play ?? Simulator.Run);
        progress.Clear();

        var speed = simulated / Math.Max(wall.Elapsed.TotalSeconds, 1e-6);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulated {speed:F1} s per wall second"));
        return failed == 0 && !troubled ? 0 : FailedRunExitCode;
    }

    private static (double Simulated, int Failed) InTurn(SimulateOptions options, TextWriter output, TextWriter errors, ProgressLine progress, RunPlayer play)
    {
        var simulated = 0.0;
        var failed = 0;
        for (var i = 0; i < options.Runs; i++)
        {
            var seed = options.Seed + (ulong)i;
            var finished = i;
            progress.Show(finished, 0f);
            try
            {
                var summary = play(options, seed, runTime => progress.Show(finished, runTime));
                simulated += summary.Survived;
                progress.Clear();
                output.WriteLine(summary.Line());
                if (summary.SaveTrouble is { } trouble)
                {
                    failed++;
                    errors.WriteLine($"seed={seed}: {trouble}");
                }
            }
            catch (Exception e)
            {
                failed++;
                progress.Clear();
                errors.WriteLine($"seed={seed} failed: {e}");
            }
        }

        return (simulated, failed);
    }

    private static (double Simulated, int Failed) InChildren(SimulateOptions options, TextWriter output, TextWriter errors, ProgressLine progress)
    {
        var simulated = 0.0;
        var failed = 0;
        progress.Show(0);
        ChildRuns.Play(
            options,
            (seed, result) =>
            {
                progress.Clear();
                if (result.Line is { } line)
                {
                    // A child that played but could not pay its coins prints its line and says why on its error stream.
                    simulated += SurvivedIn(line);
                    output.WriteLine(line);
                    errors.Write(result.Errors);
                    failed += result.ExitCode == 0 ? 0 : 1;
                }
                else
                {
                    failed++;
                    errors.WriteLine($"seed={seed} failed:");
                    errors.Write(result.Errors);
                }
            },
            done => progress.Show(done));
        return (simulated, failed);
    }

    private static double SurvivedIn(string line)
    {
        const string Key = "survived=";
        var at = line.IndexOf(Key, StringComparison.Ordinal) + Key.Length;
        var end = line.IndexOf(' ', at);
        return double.Parse(line.AsSpan(at, end - at), CultureInfo.InvariantCulture);
    }
}
