namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// Plays whole runs with no window, from the launch scene through the menu into the arena, on
/// fixed frames so a seed always plays the same run. The game keeps run-wide values in static
/// fields, so runs in one process must go one after another.
/// </summary>
public static class Simulator
{
    public const float FrameSeconds = 1f / 30f;

    /// <summary>How many frames pass between two reports to a progress listener.</summary>
    public const int ProgressFrames = 300;

    /// <summary>Plays every run of <paramref name="options"/> and returns their summary lines; the first failure throws.</summary>
    public static IReadOnlyList<string> SummaryLines(SimulateOptions options)
    {
        var lines = new List<string>(options.Runs);
        for (var i = 0; i < options.Runs; i++)
        {
            lines.Add(Run(options, options.Seed + (ulong)i).Line());
        }

        return lines;
    }

    /// <summary>Plays one run; <paramref name="progress"/> hears the run time now and then.</summary>
    public static RunSummary Run(SimulateOptions options, ulong seed, Action<float>? progress = null)
    {
        var run = new SimulatedRun(options, seed);
        while (run.Step())
        {
            if (progress is not null && run.Host.FramesRun % ProgressFrames == 0)
            {
                progress(run.Spawner.RunClock);
            }
        }

        return run.Summary();
    }
}
