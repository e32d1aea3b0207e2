/*
 * Drives a crowd simulation through a fixed number of warm-up and measured steps and gathers the
 * figures into a PeerResult. Run calls Steer, Step and then LastStepEvents in that order for each
 * step, and takes the crowd's quality once after the warm-up and once per measured step. One
 * QualityMeter serves all of these, and its grid is checked against a test of every pair before
 * the timing starts. The simulation must be newly made, since its step count is compared with the
 * total at the end.
 */
using System.Diagnostics;

namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// Runs one engine through the peer crowd: the warm-up, then the measured steps with a Stopwatch
/// around the steering and around the step alone. Positions are copied out after every measured
/// step and judged only afterwards, so measuring the crowd costs the steps nothing.
/// </summary>
internal static class PeerRunner
{
    public const int SettledEventSteps = 100;

    public static PeerResult Run(ICrowdSimulation crowd, PeerScenario scenario)
    {
        var width = scenario.Enemies * 2;
        var meter = new QualityMeter();
        var settledEvents = default(EventTally);
        for (var i = 0; i < PeerScenario.WarmUpSteps; i++)
        {
            crowd.Steer();
            crowd.Step();
            var events = crowd.LastStepEvents();
            // With 1,000 warm-up steps this adds steps 900 to 999, exactly the 100 that
            // SettledEventsPerStep divides by.
            if (i >= PeerScenario.WarmUpSteps - SettledEventSteps)
            {
                settledEvents += events;
            }
        }

        var settledAt = new float[width];
        crowd.ReadPositions(settledAt);
        var settled = meter.Measure(settledAt);
        CheckAgainstEveryPair(settled, settledAt);

        // Step i owns the slice from i * width, so 500 enemies need 500 * 1,000 floats. The
        // buffers are allocated before the collection count is read, which keeps them out of the
        // reported number.
        var positions = new float[PeerScenario.MeasuredSteps * width];
        var steering = new double[PeerScenario.MeasuredSteps];
        var steps = new double[PeerScenario.MeasuredSteps];
        var both = new double[PeerScenario.MeasuredSteps];
        var measuredEvents = default(EventTally);
        // The second collection reclaims objects whose finalizers ran after the first, so garbage
        // from the warm-up weighs less on the measured steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < PeerScenario.MeasuredSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            crowd.Steer();
            var steered = Stopwatch.GetTimestamp();
            crowd.Step();
            var stepped = Stopwatch.GetTimestamp();
            // The three times share timestamps taken before the events and positions are read, so
            // that reading is in none of them. The joint time is kept per step because percentiles
            // of the two parts cannot be added.
            steering[i] = Stopwatch.GetElapsedTime(start, steered).TotalMilliseconds;
            steps[i] = Stopwatch.GetElapsedTime(steered, stepped).TotalMilliseconds;
            both[i] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            measuredEvents += crowd.LastStepEvents();
            crowd.ReadPositions(positions.AsSpan(i * width, width));
        }

        collections = GC.CollectionCount(0) - collections;
        var expected = PeerScenario.WarmUpSteps + PeerScenario.MeasuredSteps;
        if (crowd.StepsRun != expected)
        {
            throw new InvalidOperationException($"{crowd.Name} ran {crowd.StepsRun} steps, not {expected}: one frame must be one step");
        }

        var samples = new CrowdQuality[PeerScenario.MeasuredSteps];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = meter.Measure(positions.AsSpan(i * width, width));
        }

        return new PeerResult(crowd.Name, scenario.Enemies, StepTimes.Of(steps),
            crowd.SteersInStep ? null : steering.Average(), StepTimes.Of(both),
            settled, settledEvents, CrowdQuality.Average(samples), measuredEvents, collections);
    }

    /// <summary>
    /// The pair count must match exactly. The depth sum is rebuilt from the mean and may differ by
    /// 1e-6, scaled up by the sum once that exceeds 1, because the additions run in a different
    /// order.
    /// </summary>
    private static void CheckAgainstEveryPair(CrowdQuality fromGrid, float[] positions)
    {
        var (pairs, depthSum) = QualityMeter.MeasureEveryPair(positions);
        var gridSum = fromGrid.MeanDepth * fromGrid.OverlappingPairs;
        if (pairs != (int)fromGrid.OverlappingPairs || Math.Abs(depthSum - gridSum) > 1e-6 * Math.Max(1, depthSum))
        {
            throw new InvalidOperationException(
                $"the quality grid found {fromGrid.OverlappingPairs} overlapping pairs (depth {gridSum}), every pair {pairs} ({depthSum})");
        }
    }
}
