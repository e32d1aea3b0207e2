using BenchmarkDotNet.Attributes;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks;

/// <summary>
/// One frame of exactly one physics step in a crowded arena: the step hooks (enemies steering at
/// the player), integration, pushes, trigger and contact events. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private Engine engine = null!;
    private readonly InputFrame input = default;

    [Params(500, 2_000, 10_000)]
    public int Volumes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Let the crowd close in on the player first.
        engine = Settling.Settle(CrowdScene.Build(Volumes), input);
    }

    [Benchmark]
    public void Step() => engine.RunFrame(GameClock.StepSeconds, input);
}
