using System.Diagnostics;
using System.Globalization;

namespace Swarmfall.Desktop.Simulation;

/// <summary><c>simulate</c>: plays runs with no window and prints one summary line per run, then the speed.</summary>
public static class SimulateCommand
{
    public const string Name = "simulate";
    public const int FailedRunExitCode = 1;

    public static int Run(IReadOnlyList<string> args)
    {
        if (!SimulateOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Swarmfall: {error}");
            Console.Error.WriteLine(SimulateOptions.Usage);
            return Program.UsageExitCode;
        }

        var progress = new ProgressLine(options.Runs, enabled: !Console.IsOutputRedirected);
        var simulated = 0.0;
        var failed = 0;
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < options.Runs; i++)
        {
            var seed = options.Seed + (ulong)i;
            try
            {
                var summary = Simulator.Run(options, seed, runTime => progress.Show(i, runTime));
                simulated += summary.Survived;
                progress.Clear();
                Console.WriteLine(summary.Line());
            }
            catch (Exception e)
            {
                failed++;
                progress.Clear();
                Console.Error.WriteLine($"seed={seed} failed: {e.Message}");
            }
        }

        var speed = simulated / Math.Max(wall.Elapsed.TotalSeconds, 1e-6);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulated {speed:F1} s per wall second"));
        return failed == 0 ? 0 : FailedRunExitCode;
    }
}
