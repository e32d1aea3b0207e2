using Swarmfall.Desktop.Simulation;

namespace Swarmfall.Benchmarks.Runs;

/// <summary>
/// (c) A late, heavy run: every weapon card pressed to its last level when the arena opens (as the
/// window's <c>--max-weapons</c> does), the tough character, damage numbers and all. After the
/// warm-up it counts the bytes this thread allocates in each frame; over the whole run, from the
/// arena's first frame to the last, the gen-0 collections. Goal: 0 B per frame and no gen-0.
/// </summary>
public static class RunAllocationMeasure
{
    public static void Run(ulong seed, float maxSeconds, float warmUpSeconds, bool types)
    {
        using var sampler = types ? new AllocationSampler() : null;
        var options = new SimulateOptions { Runs = 1, Seed = seed, MaxSeconds = maxSeconds, MaxWeapons = true };
        var run = new SimulatedRun(options, seed, ToughCharacter.InMemory());
        var gen0 = GC.CollectionCount(0);
        long measuredFrames = 0, allocatingFrames = 0, total = 0, worst = 0;
        var worstAt = 0f;
        var warm = false;
        var sizes = new Dictionary<long, int>(256);
        while (true)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var going = run.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!going)
            {
                break;
            }

            if (!warm)
            {
                warm = run.Spawner.RunClock >= warmUpSeconds;
                sampler?.Reset();
                continue;
            }

            measuredFrames++;
            total += bytes;
            if (bytes > 0)
            {
                allocatingFrames++;
                sizes[bytes] = sizes.GetValueOrDefault(bytes) + 1;
            }

            if (bytes > worst)
            {
                worst = bytes;
                worstAt = run.Spawner.RunClock;
            }
        }

        var collections = GC.CollectionCount(0) - gen0;
        Console.WriteLine(run.Summary().Line());
        Console.WriteLine($"allocation: {measuredFrames} frames after {warmUpSeconds:F0} s of warm-up, {total} B in all, {(double)total / Math.Max(1, measuredFrames):F2} B per frame (goal 0)");
        Console.WriteLine($"  {allocatingFrames} frames allocated; the worst {worst} B at {worstAt:F1} s of run time");
        Console.WriteLine($"  gen-0 collections over the whole run: {collections} (goal 0); gen-1 {GC.CollectionCount(1)}, gen-2 {GC.CollectionCount(2)} since start");
        sampler?.Print();
        // Frames of one size, many times over, point to one cause (a routine started per volley, a text made per hit).
        Console.WriteLine("  the commonest sizes of an allocating frame: " + string.Join(", ", sizes.OrderByDescending(p => p.Value).Take(8).Select(p => $"{p.Key} B x{p.Value}")));
    }
}
