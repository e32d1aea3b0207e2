/*
 * Checks the run clock: how its label rounds, where it stops and how it follows the engine's time
 * scale. Each test builds an ArenaClock alone in a test engine and reads the timer's slider and
 * label after some frames.
 */
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Time;
using Timer = Swarmfall.Game.Flow.Timer;

namespace Swarmfall.Game.Tests.Menu;

public class ClockTests
{
    /// <summary>
    /// Steps are 0.02 s, so 25, 125 and 175 land on the halves 0.5, 2.5 and 3.5, shown as 0, 2 and
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(25, "0")]
    [InlineData(26, "1")]
    [InlineData(125, "2")]
    [InlineData(175, "4")]
    [InlineData(3000, "60")]
    public void TheLabelShowsTheNearestWholeSecondWithHalvesToTheEvenOne(int steps, string shown)
    {
        var (test, timer) = Clock(GameClock.StepSeconds);

        test.Host.RunFrames(steps);

        Assert.Equal(steps * GameClock.StepSeconds, timer.progress!.Value, 3);
        Assert.Equal(shown, timer.time!.Text);
    }

    [Fact]
    public void TheClockStopsAtTwelveHundredSeconds()
    {
        var (test, timer) = Clock(GameClock.MaxFrameSeconds);
        Assert.Equal(1200f, timer.progress!.Max);

        // Fifty seconds past the end, so a clock without a stop would read 1250.
        test.Host.RunSeconds(1250f);

        Assert.Equal(1200f, timer.progress.Value);
        Assert.Equal("1200", timer.time!.Text);
    }

    [Fact]
    public void TheClockStandsStillWhileTheRunIsPausedAndCrawlsInSlowMotion()
    {
        var (test, timer) = Clock(GameClock.StepSeconds);
        test.Host.RunSeconds(3f);

        test.Engine.Clock.TimeScale = 0f;
        test.Host.RunSeconds(5f);
        Assert.Equal(3f, timer.progress!.Value, 3);
        Assert.Equal("3", timer.time!.Text);

        test.Engine.Clock.TimeScale = 0.02f;
        // Ten seconds at a scale of 0.02 add 0.2 to the 3 already there.
        test.Host.RunSeconds(10f);
        Assert.Equal(3.2f, timer.progress.Value, 3);
    }

    private static (GameTestEngine Test, Timer Timer) Clock(float frameSeconds)
    {
        Timer? timer = null;
        // The timer is caught inside the build callback, which has to run before the tuple is
        // returned.
        var test = new GameTestEngine(world => timer = ArenaClock.Build(world), frameSeconds: frameSeconds);
        return (test, timer!);
    }
}
