using BenchmarkDotNet.Attributes;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks;

/// <summary>
/// One physics step of the arena at a late run's load (<see cref="LateRunScene"/>): 500 enemies
/// is the design load, 2,000 the stress load. Each iteration is a single step, so the percentiles
/// are per step. It should allocate nothing.
/// </summary>
[Config(typeof(PerStepConfig))]
public class LateRunStepBenchmarks
{
    private Engine engine = null!;
    private readonly InputFrame input = default;

    [Params(500, 2_000)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = Settling.Settle(LateRunScene.Build(Enemies), input);
    }

    [Benchmark]
    public void Step() => engine.RunFrame(GameClock.StepSeconds, input);
}
