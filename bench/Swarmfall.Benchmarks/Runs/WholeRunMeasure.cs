using System.Diagnostics;
using Swarmfall.Desktop.Simulation;

namespace Swarmfall.Benchmarks.Runs;

/// <summary>
/// (a) A whole run on one thread, in this process: the tough character played by the scripted
/// player until the time limit (1200 s, the boss's arrival, by default). Reports simulated run
/// seconds per wall second, the first run's JIT warm-up included, as <c>simulate</c> would see it.
/// </summary>
public static class WholeRunMeasure
{
    public static void Run(ulong seed, float maxSeconds)
    {
        var options = new SimulateOptions { Runs = 1, Seed = seed, MaxSeconds = maxSeconds };
        var wall = Stopwatch.StartNew();
        var run = new SimulatedRun(options, seed, ToughCharacter.InMemory());
        var checkpoint = 0f;
        var lastWall = 0.0;
        while (run.Step())
        {
            // A line every 300 s of run time shows where the run gets slow.
            if (run.Spawner.RunClock >= checkpoint + 300f)
            {
                var now = wall.Elapsed.TotalSeconds;
                Console.WriteLine($"  {run.Spawner.RunClock,6:F0} s run time: {300.0 / (now - lastWall),7:F1} s per wall second over the last 300 s, {ActiveEnemies(run)} enemies active");
                checkpoint += 300f;
                lastWall = now;
            }
        }

        var seconds = wall.Elapsed.TotalSeconds;
        var summary = run.Summary();
        Console.WriteLine(summary.Line());
        Console.WriteLine($"whole run: {summary.Survived:F0} s of run time in {seconds:F2} s wall, {summary.Survived / seconds:F1} s per wall second on one thread (goal >= 200)");
    }

    private static int ActiveEnemies(SimulatedRun run)
    {
        var count = 0;
        foreach (var (_, copies) in Swarmfall.Game.Core.Pools.Instance!.CustomerDictionary)
        {
            foreach (var copy in copies)
            {
                if (copy.IsActive && copy.Tag == Swarmfall.Game.Core.Pools.EnemyTag)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
