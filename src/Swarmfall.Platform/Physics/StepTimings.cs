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

    /// <summary>Broad-phase pairs, pairs pushed apart, touching pairs and second broad phases, summed over steps.</summary>
    public long Candidates { get; internal set; }

    public long PushPairs { get; internal set; }

    public long Touching { get; internal set; }

    public long SecondBroadPhases { get; internal set; }

    /// <summary>Mean time of one phase per step, in microseconds.</summary>
    public double MicrosecondsOf(StepPhase phase) => Steps == 0 ? 0 : ticks[(int)phase] * 1e6 / Stopwatch.Frequency / Steps;

    public void Reset()
    {
        Array.Clear(ticks);
        Steps = 0;
        Candidates = PushPairs = Touching = SecondBroadPhases = 0;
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
