using BenchmarkDotNet.Attributes;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks.Arena;

/// <summary>
/// One physics step of the arena with all 500 enemy copies alive and crowding the player: the real
/// enemy components steering, the pushes, the player's contacts. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ArenaStepBenchmarks
{
    private readonly InputFrame input = default;
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = ArenaCrowd.Build();

        // Long enough for the ring to close in on the player and pack around it.
        for (var i = 0; i < 600; i++)
        {
            Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var steps = engine.StepCount;
        Step();
        if (engine.StepCount != steps + 1 || engine.Clock.TimeScale != 1f)
        {
            throw new InvalidOperationException("Each measured frame must run exactly one physics step.");
        }

        Console.WriteLine($"// {ArenaCrowd.LiveEnemies(engine)} live enemies, {engine.Physics.VolumeCount} volumes, {allocated} bytes over 200 steps");
    }

    [Benchmark]
    public void Step() => engine.RunFrame(GameClock.StepSeconds, input);
}
