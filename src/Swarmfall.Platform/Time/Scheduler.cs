using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Time;

/// <summary>
/// Timed routines and delayed calls. A new wait counts from the clock's "now"
/// (<see cref="GameClock.NowTicks"/>, <see cref="GameClock.RealNowTicks"/>): the due time of the item
/// being run, the time of the physics step being run, or the frame's time, so that timelines land on
/// exact multiples whatever the frame rate. The scheduler keeps no time of its own.
/// </summary>
internal sealed class Scheduler(GameClock clock)
{
    // A full arena keeps hundreds of waits at once (each death and each slow is a delayed call):
    // room for them from the start, so the run's busiest moment neither grows the queue nor makes calls.
    private const int Room = 1024;

    private readonly PriorityQueue<Entry, DueKey> scaled = new(Room);
    private readonly PriorityQueue<Entry, DueKey> real = new();
    private List<Routine> nextFrame = [];
    private List<Routine> nextFrameRunning = [];
    private readonly Stack<DelayedCall> spareCalls = SpareCalls(Room);
    private long sequence;

    public int PendingCount => scaled.Count + real.Count + nextFrame.Count;

    public Routine Start(Behaviour owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        (owner.Routines ??= []).Add(routine);
        Advance(routine);
        return routine;
    }

    public Routine Restart(Routine routine)
    {
        routine.Revive();
        (routine.Owner.Routines ??= []).Add(routine);
        Advance(routine);
        return routine;
    }

    public void ScheduleCall(Behaviour owner, Action<Behaviour> method, float seconds)
    {
        var call = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Method = method;
        scaled.Enqueue(new Entry(null, call, 0), new DueKey(clock.NowTicks + Math.Max(0, GameClock.ToTicks(seconds)), sequence++));
    }

    /// <summary>Runs every item due by the clock's frame times, in due order, then the routines waiting for a frame.</summary>
    public void RunDue()
    {
        var scaledNow = clock.FrameTicks;
        var realNow = clock.RealTicks;
        while (scaled.TryPeek(out _, out var key) && key.Due <= scaledNow)
        {
            var entry = scaled.Dequeue();
            clock.DueTicks = key.Due;
            try
            {
                Run(entry);
            }
            finally
            {
                clock.DueTicks = null;
            }
        }

        while (real.TryPeek(out _, out var key) && key.Due <= realNow)
        {
            var entry = real.Dequeue();
            clock.RealDueTicks = key.Due;
            try
            {
                Run(entry);
            }
            finally
            {
                clock.RealDueTicks = null;
            }
        }

        (nextFrame, nextFrameRunning) = (nextFrameRunning, nextFrame);
        foreach (var routine in nextFrameRunning)
        {
            if (routine.IsRunning)
            {
                Advance(routine);
            }
        }

        nextFrameRunning.Clear();
    }

    public void Clear()
    {
        scaled.Clear();
        real.Clear();
        nextFrame.Clear();
        nextFrameRunning.Clear();
    }

    private void Run(Entry entry)
    {
        if (entry.Routine is { } routine)
        {
            if (routine.IsRunning && routine.Generation == entry.Generation)
            {
                Advance(routine);
            }

            return;
        }

        var call = entry.Call!;
        var owner = call.Owner!;
        var method = call.Method!;
        call.Owner = null;
        call.Method = null;
        spareCalls.Push(call);
        if (!owner.Entity.IsDestroyed)
        {
            method(owner);
        }
    }

    private void Advance(Routine routine)
    {
        routine.Generation++;
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch
        {
            routine.Stop();
            throw;
        }

        if (!routine.IsRunning)
        {
            return;
        }

        if (!more)
        {
            routine.Stop();
            return;
        }

        var wait = routine.Body.Current;

        // A wait of no time resumes next frame: run again in the same pass, a routine that keeps
        // waiting zero seconds would never let the frame end.
        var kind = wait.Ticks == 0 ? WaitKind.NextFrame : wait.Kind;
        switch (kind)
        {
            case WaitKind.ScaledSeconds:
                scaled.Enqueue(new Entry(routine, null, routine.Generation), new DueKey(clock.NowTicks + wait.Ticks, sequence++));
                break;
            case WaitKind.RealSeconds:
                real.Enqueue(new Entry(routine, null, routine.Generation), new DueKey(clock.RealNowTicks + wait.Ticks, sequence++));
                break;
            default:
                nextFrame.Add(routine);
                break;
        }
    }

    private static Stack<DelayedCall> SpareCalls(int count)
    {
        var spare = new Stack<DelayedCall>(count);
        for (var i = 0; i < count; i++)
        {
            spare.Push(new DelayedCall());
        }

        return spare;
    }

    private readonly record struct Entry(Routine? Routine, DelayedCall? Call, int Generation);

    private sealed class DelayedCall
    {
        public Behaviour? Owner { get; set; }

        public Action<Behaviour>? Method { get; set; }
    }
}
