/*
 * Checks how FrameTimes reports its slowest frame. Worst must pass over the warm-up, though its
 * frames are far slower, yet number frames from 1 with the warm-up counted in. Report adds that
 * frame to Summary, or equals Summary when nothing was timed.
 */
using Swarmfall.Desktop.Diagnostics;

namespace Swarmfall.Desktop.Tests.Launch;

public sealed class FrameWorstTests
{
    [Theory]
    [InlineData(0, 7.0)]
    [InlineData(19, 41.5)]
    [InlineData(49, 12.25)]
    public void TheReportNamesTheSlowestTimedFrameAndWhichItWas(int slowIndex, double slowMilliseconds)
    {
        var times = new FrameTimes(FrameTimes.WarmUpFrames + 50);
        for (var i = 0; i < FrameTimes.WarmUpFrames; i++)
        {
            times.Record(500.0);
        }

        for (var i = 0; i < 50; i++)
        {
            // The other frames take 5, 6 or 7 ms, so the slow frame of 7.0 at index 0 ties with
            // index 2, and the earlier one must be named.
            times.Record(i == slowIndex ? slowMilliseconds : 5.0 + (i % 3));
        }

        Assert.Equal(slowMilliseconds, times.Worst.Milliseconds);
        Assert.Equal(FrameTimes.WarmUpFrames + slowIndex + 1, times.Worst.Frame);
        Assert.StartsWith(times.Summary + " worst ", times.Report, StringComparison.Ordinal);
        Assert.EndsWith($"(frame {times.Worst.Frame})", times.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void WithNothingTimedTheReportIsTheSummary()
    {
        var times = new FrameTimes(FrameTimes.WarmUpFrames);
        times.Record(3.0);

        Assert.Equal(times.Summary, times.Report);
        Assert.True(double.IsNaN(times.Worst.Milliseconds));
    }
}
