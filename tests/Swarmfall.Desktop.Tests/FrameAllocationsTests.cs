/*
 * Drives FrameAllocations with a made-up running byte total, so that the split between game and
 * window can be checked exactly.
 */
using Swarmfall.Desktop.Diagnostics;

namespace Swarmfall.Desktop.Tests;

public sealed class FrameAllocationsTests
{
    [Fact]
    public void WarmUpBytesAreLeftOutAndEachFramesBytesSplitBetweenGameAndWindow()
    {
        long bytes = 0;
        var meter = new FrameAllocations(bytes);
        // The meter takes running totals, not differences, so bytes must grow between the calls,
        // and the calls must keep this order.
        void Frame(long game, long window)
        {
            meter.GameBegins(bytes);
            bytes += game;
            meter.GameEnds(bytes);
            bytes += window;
            meter.Record(bytes);
        }

        for (var i = 0; i < FrameTimes.WarmUpFrames; i++)
        {
            Frame(1000, 1000);
        }

        Frame(0, 0);
        Frame(64, 0);
        Frame(0, 32);
        Frame(0, 0);

        Assert.Equal(4, meter.Count);
        // Frame numbers include the warm-up, while averages do not: 64 bytes over the 4 counted
        // frames give the report's 16.0 B/frame.
        Assert.Equal((64, 1, FrameTimes.WarmUpFrames + 2), (meter.Game.TotalBytes, meter.Game.AllocatingFrames, meter.Game.LastAllocatingFrame));
        Assert.Equal((32, 1, FrameTimes.WarmUpFrames + 3), (meter.Window.TotalBytes, meter.Window.AllocatingFrames, meter.Window.LastAllocatingFrame));
        Assert.StartsWith("alloc window 8.0 B/frame (1 frames, the last 33) game 16.0 B/frame (1 frames, the last 32) over 4 frames", meter.Report, StringComparison.Ordinal);
    }
}
