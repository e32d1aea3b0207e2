using System.Diagnostics;
using Swarmfall.Desktop.Simulation;

namespace Swarmfall.Benchmarks.Runs;

/// <summary>
/// (b) Eight seeds with the tough character, each in a child process of the built game
/// (<c>simulate --runs 1</c>, the way <c>simulate --jobs</c> plays them): first one child after
/// another, then eight at once. Both include each child's start and JIT warm-up, so the ratio is
/// of like with like. Reports the total simulated seconds per wall second of both and their ratio.
/// </summary>
public static class ParallelRunsMeasure
{
    public static void Run(ulong seed, float maxSeconds, int jobs)
    {
        var save = ToughCharacter.File();
        try
        {
            var options = new SimulateOptions { Runs = jobs, Seed = seed, MaxSeconds = maxSeconds, PreferencesPath = save };
            var one = Measure(options with { Jobs = 1 }, "one at a time");
            var many = Measure(options with { Jobs = jobs }, $"{jobs} at once");
            Console.WriteLine($"parallel: {many / one:F2}x the throughput of one process at a time with {jobs} jobs on {Environment.ProcessorCount} logical CPUs (goal >= 6x)");
        }
        finally
        {
            File.Delete(save);
        }
    }

    private static double Measure(SimulateOptions options, string name)
    {
        var simulated = 0.0;
        var failed = 0;
        var wall = Stopwatch.StartNew();
        ChildRuns.Play(
            options,
            (_, result) =>
            {
                if (result.Line is { } line)
                {
                    simulated += float.Parse(line.Split(' ')[1]["survived=".Length..], System.Globalization.CultureInfo.InvariantCulture);
                }
                else
                {
                    failed++;
                    Console.Error.Write(result.Errors);
                }
            },
            _ => { });
        var seconds = wall.Elapsed.TotalSeconds;
        if (failed > 0)
        {
            throw new InvalidOperationException($"{failed} child runs failed");
        }

        var speed = simulated / seconds;
        Console.WriteLine($"  {name}: {options.Runs} runs, {simulated:F0} s of run time in {seconds:F2} s wall: {speed:F1} s per wall second");
        return speed;
    }
}
