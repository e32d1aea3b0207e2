/*
 * Records known frame times and checks the count, mean, median and 99th percentile that FrameTimes
 * gives once the warm-up frames are dropped.
 */
using Swarmfall.Desktop.Diagnostics;

namespace Swarmfall.Desktop.Tests;

public sealed class FrameTimesTests
{
    [Fact]
    public void WarmUpFramesAreLeftOutAndThe99thPercentileIsTheNearestRank()
    {
        var times = new FrameTimes(FrameTimes.WarmUpFrames + 100);
        for (var i = 0; i < FrameTimes.WarmUpFrames; i++)
        {
            times.Record(1000.0);
        }

        // 1..100 ms in shuffled order: 99 of the hundred took at most 99 ms.
        for (var i = 0; i < 100; i++)
        {
            // 37 shares no factor with 100, so i * 37 % 100 takes each value from 0 to 99 once.
            times.Record(((i * 37) % 100) + 1);
        }

        Assert.Equal(100, times.Count);
        Assert.Equal(50.5, times.Mean, 9);
        Assert.Equal(99.0, times.Percentile99);
        Assert.Equal(50.0, times.Median);
        Assert.Equal("frames 100 mean 50.50 ms p50 50.00 ms p99 99.00 ms", times.Summary);
    }

    [Fact]
    public void OneSlowFrameInFiftyShowsInThe99thPercentileButBarelyInTheMean()
    {
        var times = new FrameTimes(FrameTimes.WarmUpFrames + 50);
        for (var i = 0; i < FrameTimes.WarmUpFrames + 50; i++)
        {
            times.Record(i == FrameTimes.WarmUpFrames + 20 ? 60.0 : 10.0);
        }

        // The nearest rank for 50 frames is 0.99 * 50 = 49.5, rounded up to 50, which is the
        // slowest frame. The mean is (49 * 10 + 60) / 50 = 11.
        Assert.Equal(60.0, times.Percentile99);
        Assert.Equal(11.0, times.Mean, 9);
    }

    /// <summary>
    /// The second case sits on the boundary: exactly WarmUpFrames frames still leave none to count.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(FrameTimes.WarmUpFrames)]
    public void ARunNoLongerThanTheWarmUpTimesNothingAndSaysSo(int frames)
    {
        var times = new FrameTimes(frames);
        for (var i = 0; i < frames; i++)
        {
            times.Record(5.0);
        }

        Assert.Equal(0, times.Count);
        Assert.Contains("warm-up", times.Summary, StringComparison.Ordinal);
    }
}
