/*
 * Picks what to run from the command line: the named measurements are tried first, each ending
 * Main when it matches, and other arguments go unchanged to BenchmarkDotNet's switcher over this
 * assembly.
 */
using BenchmarkDotNet.Running;
using Swarmfall.Benchmarks.Checks;
using Swarmfall.Benchmarks.Peer;
using Swarmfall.Benchmarks.Runs;

namespace Swarmfall.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == RunsCommand.Name)
        {
            Environment.Exit(RunsCommand.Run(args[1..]));
        }

        if (args is ["fingerprint"])
        {
            StepFingerprint.Run();
            return;
        }

        if (args is [PeerCommand.Name])
        {
            PeerCommand.Run();
            return;
        }

        if (args is ["standing"])
        {
            StandingHits.Run();
            return;
        }

        // Both patterns fix the first word, so two arguments can only mean crowd was given.
        if (args is ["breakdown"] or ["breakdown", "crowd"])
        {
            StepBreakdown.Run(crowd: args.Length == 2);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
