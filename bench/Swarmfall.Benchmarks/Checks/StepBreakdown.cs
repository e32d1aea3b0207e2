using System.Diagnostics;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks.Checks;

/// <summary>
/// Where the time of a late run's step goes: each part of the physics step timed by a Stopwatch
/// over many steps, the step hooks being the rest of the frame:
/// <c>dotnet run -c Release --project bench/Swarmfall.Benchmarks -- breakdown</c>.
/// </summary>
internal static class StepBreakdown
{
    private const int Steps = 500;
    private const int Rounds = 12;

    /// <param name="crowd">The crowd of <c>PhysicsStepBenchmarks</c> at 500, 2,000 and 10,000 volumes instead of the late run.</param>
    public static void Run(bool crowd = false)
    {
        foreach (var size in crowd ? new[] { 500, 2_000, 10_000 } : new[] { 500, 2_000 })
        {
            var input = default(InputFrame);
            var engine = Settling.Settle(crowd ? CrowdScene.Build(size) : LateRunScene.Build(size), input);
            var timings = new StepTimings();
            engine.Physics.Timings = timings;

            // Each part's best round, each round a mean over many steps: the machine is shared.
            var best = double.MaxValue;
            var parts = new double[Enum.GetValues<StepPhase>().Length];
            Array.Fill(parts, double.MaxValue);
            var counts = new double[6];
            for (var round = 0; round < Rounds; round++)
            {
                timings.Reset();
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < Steps; i++)
                {
                    engine.RunFrame(GameClock.StepSeconds, input);
                }

                var frame = Stopwatch.GetElapsedTime(start).TotalMicroseconds / Steps;
                foreach (var phase in Enum.GetValues<StepPhase>())
                {
                    parts[(int)phase] = Math.Min(parts[(int)phase], timings.MicrosecondsOf(phase));
                }

                if (frame < best)
                {
                    best = frame;
                    counts = [timings.Candidates / (double)Steps, timings.PushPairs / (double)Steps,
                        timings.Touching / (double)Steps,
                        timings.Overlapping / (double)Steps, timings.OverlapDepth / Math.Max(1, timings.Overlapping), timings.DeepestOverlap];
                }
            }

            engine.Physics.Timings = null;
            Console.WriteLine($"{size} {(crowd ? "volumes" : "enemies")}: {best:F0} µs a frame of one step");
            var physics = 0.0;
            foreach (var phase in Enum.GetValues<StepPhase>())
            {
                physics += parts[(int)phase];
                Console.WriteLine($"  {phase,-18} {parts[(int)phase],7:F1} µs");
            }

            Console.WriteLine($"  {"hooks and the rest",-18} {Math.Max(0, best - physics),7:F1} µs (the parts' best rounds sum to {physics:F0} µs)");
            Console.WriteLine(
                $"  per step: {counts[0]:F0} broad-phase pairs, {counts[1]:F0} pushed, {counts[2]:F0} touching");
            Console.WriteLine(
                $"  solid pairs overlapping at the end of a step: {counts[3]:F0}, {counts[4]:F3} deep on average, deepest {counts[5]:F3}");
        }
    }
}
