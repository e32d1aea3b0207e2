/*
 * Steps an engine until its crowd has settled, then runs 100 more steps with the same input and
 * prints their totals.
 */
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks;

/// <summary>Warm-up shared by the step benchmarks: lets the crowd close in, then counts events and allocations.</summary>
internal static class Settling
{
    public static Engine Settle(Engine engine, InputFrame input, int steps = 1000)
    {
        for (var i = 0; i < steps; i++)
        {
            engine.RunFrame(GameClock.StepSeconds, input);
        }

        // Both baselines are read after the settling loop, so its events and allocations stay out.
        var events = EventCounter.Total;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            engine.RunFrame(GameClock.StepSeconds, input);
        }

        // Read before the report is built, whose own string would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(
            $"// {engine.Physics.VolumeCount} volumes: {EventCounter.Total - events} events and {allocated} bytes allocated over 100 steps");
        return engine;
    }
}
