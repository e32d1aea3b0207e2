/*
 * Leaves countable traces of routines, delayed calls and hooks. A test starts EveryFifth or
 * MarkThenWait through StartRoutine, or schedules Ping by name, then advances the host and reads
 * the lists and counters.
 */
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Tests.Support;

/// <summary>Runs small routines and delayed calls and records the scaled clock ticks they ran at.</summary>
internal sealed class TimelineRecorder : Behaviour
{
    public List<long> Ticks { get; } = [];

    public int Calls { get; private set; }

    public int Frames { get; private set; }

    public int Steps { get; private set; }

    public IEnumerator<Wait> EveryFifth(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(0.2f);
            // Recorded after the wait, so the starting moment is absent: a count of 3 gives 0.2,
            // 0.4 and 0.6 s.
            Ticks.Add(Clock.NowTicks);
        }
    }

    public IEnumerator<Wait> MarkThenWait(List<string> log)
    {
        log.Add("first part");
        yield return Wait.Seconds(1f);
        log.Add("second part");
    }

    public void Ping() => Calls++;

    protected internal override void OnFrame() => Frames++;

    protected internal override void OnPhysicsStep() => Steps++;
}
