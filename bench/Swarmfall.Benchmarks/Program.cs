using BenchmarkDotNet.Running;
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

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
