using BenchmarkDotNet.Running;
using Swarmfall.Benchmarks.Checks;

namespace Swarmfall.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["fingerprint"])
        {
            StepFingerprint.Run();
            return;
        }

        if (args is ["breakdown"])
        {
            StepBreakdown.Run();
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
