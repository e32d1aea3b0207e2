/*
 * Reads the arguments of the runs command into locals, then hands control to one of three
 * measures, or to each in turn. The measures print their own figures; what comes back is an exit
 * code, 0 once they return, or 2 with the usage text for an unknown option or measure name.
 */
using System.Globalization;

namespace Swarmfall.Benchmarks.Runs;

/// <summary>
/// <c>runs</c>: whole-run figures measured with a Stopwatch and the GC's counters, since a run of
/// many seconds that leaves static state behind does not fit BenchmarkDotNet's repeated iterations.
/// </summary>
public static class RunsCommand
{
    public const string Name = "runs";

    public const string Usage =
        "Usage: Swarmfall.Benchmarks runs [whole|parallel|allocation|all] [--seed S] [--max-seconds T] [--jobs J] [--warm-up W] [--types]\n" +
        "  whole       one 1200 s run on one thread: simulated seconds per wall second\n" +
        "  parallel    J seeds (8) in child processes, one at a time and then all at once (600 s each by default)\n" +
        "  allocation  a run with every weapon at its last level: bytes per frame after W s (60), gen-0 collections;\n" +
        "              --types names the allocating types from the GC's allocation ticks";

    public static int Run(IReadOnlyList<string> args)
    {
        // The command word is not in the list: "allocation --warm-up 30" names its measure and
        // starts the option loop at 1, while "--seed 5" starts it at 0 and means all.
        var named = args.Count > 0 && !args[0].StartsWith("--", StringComparison.Ordinal);
        var which = named ? args[0] : "all";
        ulong seed = 1;
        // Stays null unless given, because the fallback differs by measure: 1200 s or, for
        // parallel, 600 s.
        float? maxSeconds = null;
        var jobs = 8;
        var warmUp = 60f;
        var types = false;
        for (var i = named ? 1 : 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The ++i takes the option's value, and the loop's own i++ then steps past it.
                case "--seed": seed = ulong.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--max-seconds": maxSeconds = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--jobs": jobs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--warm-up": warmUp = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--types": types = true; break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        Console.WriteLine($"// {Environment.ProcessorCount} logical CPUs, .NET {Environment.Version}, server GC {System.Runtime.GCSettings.IsServerGC}");
        switch (which)
        {
            case "whole": WholeRunMeasure.Run(seed, maxSeconds ?? 1200f); break;
            case "parallel": ParallelRunsMeasure.Run(seed, maxSeconds ?? 600f, jobs); break;
            case "allocation": RunAllocationMeasure.Run(seed, maxSeconds ?? 1200f, warmUp, types); break;
            case "all":
                WholeRunMeasure.Run(seed, maxSeconds ?? 1200f);
                // Shares the process with the whole run before it, so the gen-1 and gen-2 counts
                // it prints since start include that run's collections.
                RunAllocationMeasure.Run(seed, maxSeconds ?? 1200f, warmUp, types);
                ParallelRunsMeasure.Run(seed, maxSeconds ?? 600f, jobs);
                break;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }

        return 0;
    }
}
