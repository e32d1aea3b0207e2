/*
 * Checks how routines, delayed calls and physics steps follow the engine's clock. Each test boots
 * its own engine, takes a component from the world, starts or schedules work on it, advances the
 * host by frames or seconds, and then reads what the component recorded. Clock ticks are
 * nanoseconds here (0.2 s is 200,000,000) and a physics step is 0.02 s, which is where most
 * expected numbers come from. The small behaviours at the end supply routines that the shared
 * recorder does not have.
 */
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tests.Support;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Tests.Time;

public class RoutineTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 30f)]
    [InlineData(0.07f)]
    [InlineData(0.3f)]
    public void ChainOfWaitsLandsOnExactMultiplesWhateverTheFrameDuration(float frameSeconds)
    {
        // The frame lengths are mostly no divisor of 0.2 s, so waits fall due inside frames. With
        // 0.3 s frames the first wait is due at 0.2 s while the frame ends at 0.3 s, yet the
        // routine must read 0.2 s on the clock. Counting from frame ends would add an error with
        // every wait.
        var test = new TestEngine(world => world.Create("R").Add<TimelineRecorder>(), frameSeconds);
        var recorder = test.World.FindComponent<TimelineRecorder>()!;
        recorder.StartRoutine(recorder.EveryFifth(41));

        test.Host.RunSeconds(9f);

        // The 41st wait ends at 8.2 s, inside the 9 s run, and comparing whole sequences also
        // fails on a missing or extra tick.
        var expected = Enumerable.Range(1, 41).Select(k => k * 200_000_000L);
        Assert.Equal(expected, recorder.Ticks);
        Assert.Equal(8.2f, GameClock.ToSeconds(recorder.Ticks[^1]), 4);
    }

    [Fact]
    public void StartingARoutineRunsItToItsFirstWaitAtOnce()
    {
        var log = new List<string>();
        var test = new TestEngine(world => world.Create("R").Add<TimelineRecorder>());
        var recorder = test.World.FindComponent<TimelineRecorder>()!;

        recorder.StartRoutine(recorder.MarkThenWait(log));
        // No frame has run yet, so this text can only come from inside the StartRoutine call.
        Assert.Equal(["first part"], log);

        // Slightly more than the 1 s wait, so the result does not hang on a frame landing exactly
        // on the due time.
        test.Host.RunSeconds(1.01f);
        Assert.Equal(["first part", "second part"], log);
    }

    [Fact]
    public void RoutineStopsWhenItsObjectIsDeactivatedButNotWhenTheComponentIsDisabled()
    {
        var test = new TestEngine(world =>
        {
            world.Create("Disabled").Add<TimelineRecorder>();
            world.Create("Deactivated").Add<TimelineRecorder>();
        });
        var disabled = test.World.Roots[0].Get<TimelineRecorder>()!;
        var deactivated = test.World.Roots[1].Get<TimelineRecorder>()!;
        var kept = disabled.StartRoutine(disabled.EveryFifth(10));
        var stopped = deactivated.StartRoutine(deactivated.EveryFifth(10));

        // Both routines are already in their first wait here, so the test covers interrupting a
        // wait, not refusing a start.
        disabled.Enabled = false;
        deactivated.Entity.SetActive(false);
        test.Host.RunSeconds(1f);

        // Waits end at 0.2, 0.4, 0.6, 0.8 and 1.0 s: five of the ten turns, which is why the
        // routine must still be running.
        Assert.Equal(5, disabled.Ticks.Count);
        Assert.True(kept.IsRunning);
        Assert.Empty(deactivated.Ticks);
        Assert.False(stopped.IsRunning);

        // Deactivating ends the routine rather than pausing it, so activating the object again
        // brings no ticks.
        deactivated.Entity.SetActive(true);
        test.Host.RunSeconds(1f);
        Assert.Empty(deactivated.Ticks);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectThrows()
    {
        var test = new TestEngine(world => world.Create("R").Add<TimelineRecorder>());
        var recorder = test.World.FindComponent<TimelineRecorder>()!;
        recorder.Entity.SetActive(false);

        // Calling an iterator method runs none of its body, so the exception comes from
        // StartRoutine and not from EveryFifth.
        Assert.Throws<InvalidOperationException>(() => recorder.StartRoutine(recorder.EveryFifth(1)));
    }

    [Fact]
    public void DelayedCallRunsOnAnInactiveObjectAndIsDroppedWithADestroyedOne()
    {
        var test = new TestEngine(world =>
        {
            world.Create("Inactive").Add<TimelineRecorder>();
            world.Create("Destroyed").Add<TimelineRecorder>();
        });
        var inactive = test.World.Roots[0].Get<TimelineRecorder>()!;
        var destroyed = test.World.Roots[1].Get<TimelineRecorder>()!;
        inactive.CallLater(nameof(TimelineRecorder.Ping), 0.5f);
        // The same name and delay on purpose: the second call must not replace the first, hence
        // two calls expected below.
        inactive.CallLater(nameof(TimelineRecorder.Ping), 0.5f);
        destroyed.CallLater(nameof(TimelineRecorder.Ping), 0.5f);

        inactive.Entity.SetActive(false);
        destroyed.Entity.Destroy();
        test.Host.RunSeconds(0.6f);

        Assert.Equal(2, inactive.Calls);
        Assert.Equal(0, destroyed.Calls);
    }

    [Fact]
    public void DelayedCallWithAnUnknownNameThrowsWhenScheduled()
    {
        var test = new TestEngine(world => world.Create("R").Add<TimelineRecorder>());
        var recorder = test.World.FindComponent<TimelineRecorder>()!;

        // No frame is run, so the name has to be checked while scheduling and not when the call
        // falls due.
        Assert.Throws<MissingMethodException>(() => recorder.CallLater("NoSuchMethod", 1f));
    }

    [Fact]
    public void TimeScaleZeroFreezesStepsWaitsAndCallsWhileFramesGoOn()
    {
        var log = new List<string>();
        var test = new TestEngine(world => world.Create("R").Add<TimelineRecorder>());
        var recorder = test.World.FindComponent<TimelineRecorder>()!;
        recorder.StartRoutine(recorder.MarkThenWait(log));
        recorder.CallLater(nameof(TimelineRecorder.Ping), 0.1f);
        // Set after scheduling, so the pending wait and call were made at normal speed and must
        // freeze where they stand.
        test.Engine.Clock.TimeScale = 0f;

        test.Host.RunSeconds(3f);

        Assert.Equal(0, recorder.Steps);
        Assert.Equal(0, recorder.Calls);
        Assert.Equal(["first part"], log);
        // Three seconds at 60 fps are about 180 frames; 179 leaves room for rounding of the last
        // one.
        Assert.True(recorder.Frames >= 179);
        Assert.Equal(0f, test.Engine.Clock.Time);
    }

    [Fact]
    public void TimeScaleOfOneFiftiethRunsOneStepPerRealSecond()
    {
        var test = new TestEngine(world => world.Create("R").Add<TimelineRecorder>());
        var recorder = test.World.FindComponent<TimelineRecorder>()!;
        test.Engine.Clock.TimeScale = 0.02f;

        test.Host.RunSeconds(10f);

        // 10 real seconds at scale 0.02 are 0.2 s of game time, which holds ten steps of 0.02 s.
        Assert.Equal(10, recorder.Steps);
    }

    [Fact]
    public void FramesOfOneStepLengthRunExactlyOneStepEach()
    {
        var test = new TestEngine(world => world.Create("R").Add<TimelineRecorder>(), frameSeconds: 0.02f);
        var recorder = test.World.FindComponent<TimelineRecorder>()!;

        for (var frame = 1; frame <= 10_000; frame++)
        {
            test.Host.RunFrame();
            // Checked after every frame, because accumulated rounding would show up as one frame
            // with no step and another with two, which a final total could hide.
            Assert.Equal(frame, recorder.Steps);
        }
    }

    [Fact]
    public void ARoutineWaitingZeroSecondsResumesOncePerFrameInsteadOfHangingTheFrame()
    {
        var test = new TestEngine(world => world.Create("R").Add<ZeroWaiter>());
        var waiter = test.World.FindComponent<ZeroWaiter>()!;
        waiter.StartRoutine(waiter.SpinForever());

        test.Host.RunFrames(10);

        // One turn inside StartRoutine plus one for each of the ten frames.
        Assert.Equal(11, waiter.Turns);
    }

    [Fact]
    public void RealSecondWaitsRunAtTimeScaleZero()
    {
        var test = new TestEngine(world => world.Create("R").Add<RealWaiter>());
        var waiter = test.World.FindComponent<RealWaiter>()!;
        test.Engine.Clock.TimeScale = 0f;
        waiter.StartRoutine(waiter.WaitReal());

        test.Host.RunSeconds(1.1f);

        Assert.True(waiter.Done);
    }

    [Fact]
    public void WaitScheduledInAPhysicsStepCountsFromThatStep()
    {
        // A 0.1 s frame holds five steps, so the first step's time differs from the frame's end.
        // Counting the delay from the frame's end would give 0.6 s instead of 0.52 s.
        var test = new TestEngine(world => world.Create("R").Add<StepScheduler>(), frameSeconds: 0.1f);
        var scheduler = test.World.FindComponent<StepScheduler>()!;

        test.Host.RunSeconds(1f);

        // Scheduled during the first step (t = 0.02) for 0.5 s: due at exactly 0.52.
        Assert.Equal(520_000_000L, scheduler.RanAt);
    }

    [Fact]
    public void ARestartedRoutineRunsItsBodyAgainAndItsOldWaitIsForgotten()
    {
        var test = new TestEngine(world => world.Create("R").Add<Counter>(), 0.05f);
        var counter = test.World.FindComponent<Counter>()!;
        var loop = new CountingLoop(counter);
        var routine = counter.StartRoutine(loop);

        test.Host.RunSeconds(0.45f);
        routine.Stop();
        test.Host.RunSeconds(0.1f);
        // Counted at 0, 0.2 and 0.4 s. The routine was stopped at 0.45 s, and the clock now stands
        // at 0.55 s.
        Assert.Equal(3, counter.Count);

        // Restarted before the stopped wait was due (0.6 s): it runs at once, then every 0.2 s from now.
        Assert.Same(routine, counter.RestartRoutine(routine));
        Assert.Equal(4, counter.Count);
        test.Host.RunSeconds(0.45f);

        // Turns at 0.75 and 0.95 s follow the restart at 0.55 s. Had the old wait survived, the
        // turn at 0.6 s would push the count past 6.
        Assert.Equal(6, counter.Count);
        Assert.True(routine.IsRunning);
        Assert.Throws<InvalidOperationException>(() => counter.RestartRoutine(routine));
        var other = test.World.Create("O").Add<Counter>();
        // Stopped first, so the exception below is about the wrong owner and not about a routine
        // that is still running.
        routine.Stop();
        Assert.Throws<InvalidOperationException>(() => other.RestartRoutine(routine));
    }

    private sealed class Counter : Behaviour
    {
        public int Count { get; set; }
    }

    /// <summary>A hand-made loop with no state of its own: count, wait 0.2 s.</summary>
    private sealed class CountingLoop(Counter counter) : IEnumerator<Wait>
    {
        public Wait Current => Wait.Seconds(0.2f);

        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // Counts before the wait is read from Current, so a start or restart adds one at once.
            // Returning true each time means the loop ends only by being stopped.
            counter.Count++;
            return true;
        }

        public void Reset()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class ZeroWaiter : Behaviour
    {
        public int Turns { get; private set; }

        public IEnumerator<Wait> SpinForever()
        {
            while (true)
            {
                Turns++;
                yield return Wait.Seconds(0f);
            }
        }
    }

    private sealed class RealWaiter : Behaviour
    {
        public bool Done { get; private set; }

        public IEnumerator<Wait> WaitReal()
        {
            yield return Wait.RealSeconds(1f);
            Done = true;
        }
    }

    private sealed class StepScheduler : Behaviour
    {
        private bool scheduled;

        /// <summary>
        /// Minus one tells "never ran" apart from a run at tick 0.
        /// </summary>
        public long RanAt { get; private set; } = -1;

        public void Mark() => RanAt = Clock.NowTicks;

        protected internal override void OnPhysicsStep()
        {
            // Without the flag each step would schedule another Mark, and later ones would
            // overwrite RanAt.
            if (!scheduled)
            {
                scheduled = true;
                CallLater(nameof(Mark), 0.5f);
            }
        }
    }
}
