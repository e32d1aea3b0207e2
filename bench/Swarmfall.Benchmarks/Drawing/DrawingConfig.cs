using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>
/// Drawing needs a GL context, which belongs to the thread that opened the window: the benchmarks
/// run in this process, where their global setup opens it on the thread that then runs them. A
/// frame takes milliseconds, so a few iterations say enough.
/// </summary>
public sealed class DrawingConfig : ManualConfig
{
    public DrawingConfig()
    {
        AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(3)
            .WithIterationCount(12)
            .WithId("InProcess"));
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
