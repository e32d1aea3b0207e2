// Timing the step's parts is the one use of the wall clock in the engine layer (see BannedSymbols.txt).
#pragma warning disable RS0030

using System.Diagnostics;

namespace Swarmfall.Platform.Physics;

/// <summary>
/// Where a step's time goes, summed over steps; set <see cref="PhysicsWorld.Timings"/> to collect.
/// Only the benchmarks' breakdown uses it.
/// </summary>
internal sealed class StepTimings
{
    private const int PhaseCount = (int)StepPhase.Delivery + 1;

    private readonly long[] ticks = new long[PhaseCount];
    private long last;

    public int Steps { get; private set; }

    /// <summary>Broad-phase pairs, pairs pushed apart and touching pairs, summed over steps.</summary>
    public long Candidates { get; internal set; }

    public long PushPairs { get; internal set; }

    public long Touching { get; internal set; }

    /// <summary>Solid pairs with a body that still overlap at the end of a step, summed over steps.</summary>
    public long Overlapping { get; internal set; }

    /// <summary>Their overlap depths (the smallest move that parts them), summed over steps.</summary>
    public double OverlapDepth { get; internal set; }

    /// <summary>The deepest overlap at the end of any step since the reset.</summary>
    public float DeepestOverlap { get; internal set; }

    /// <summary>Books one solid pair's separation at the end of a step; only overlaps count.</summary>
    internal void NoteSeparation(float separation)
    {
        if (separation < 0f)
        {
            Overlapping++;
            OverlapDepth -= separation;
            DeepestOverlap = MathF.Max(DeepestOverlap, -separation);
        }
    }

    /// <summary>Mean time of one phase per step, in microseconds.</summary>
    public double MicrosecondsOf(StepPhase phase) => Steps == 0 ? 0 : ticks[(int)phase] * 1e6 / Stopwatch.Frequency / Steps;

    public void Reset()
    {
        Array.Clear(ticks);
        Steps = 0;
        Candidates = PushPairs = Touching = Overlapping = 0;
        OverlapDepth = 0;
        DeepestOverlap = 0f;
    }

    internal void Begin()
    {
        Steps++;
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Books the time since the last mark to <paramref name="phase"/>.</summary>
    internal void End(StepPhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - last;
        last = now;
    }
}
