using System.Diagnostics;
using System.Globalization;
using System.Text;
using Raylib_cs;
using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Desktop.Diagnostics;

/// <summary>
/// Where a scripted run's frames go, part by part (<c>--parts</c>). Waited for, at the end of each
/// part the batched commands go to the driver and the time runs until the driver has carried them
/// out, pixels included, so a renderer that fills pixels on worker threads is charged to the part
/// that asked for them; that takes away the overlap of issuing and filling, so the parts add up to
/// more than an unmeasured frame: they say where the cost lies, not what a frame costs. Issued
/// only, each part is the drawing thread's own time and the frame runs as it would, the wait for
/// the pixels falling where the frame before is shown. When off, each mark is one test of a field.
/// </summary>
public sealed class PartTimes
{
    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    private readonly double[] milliseconds = new double[Parts.Length];
    private long since;
    private int frames;

    private readonly bool waits;

    public PartTimes(PartTiming timing)
    {
        On = timing != PartTiming.Off;
        waits = timing == PartTiming.Waited;
    }

    public bool On { get; }

    /// <summary>Starts a frame's clock, after the frame before has been carried out.</summary>
    public void BeginFrame()
    {
        if (!On)
        {
            return;
        }

        if (waits)
        {
            GlDriver.FinishCommands();
        }

        frames++;
        since = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last mark to <paramref name="part"/>, once its commands are carried out when waited for.</summary>
    public void End(FramePart part)
    {
        if (!On)
        {
            return;
        }

        if (waits)
        {
            Rlgl.DrawRenderBatchActive();
            GlDriver.FinishCommands();
        }

        var now = Stopwatch.GetTimestamp();
        if (frames > FrameTimes.WarmUpFrames)
        {
            milliseconds[(int)part] += Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        }

        since = now;
    }

    /// <summary>"parts" and each part's mean over the timed frames, then their sum.</summary>
    public string Report
    {
        get
        {
            var timed = Math.Max(1, frames - FrameTimes.WarmUpFrames);
            var text = new StringBuilder("parts");
            var sum = 0.0;
            foreach (var part in Parts)
            {
                var mean = milliseconds[(int)part] / timed;
                sum += mean;
                text.Append(CultureInfo.InvariantCulture, $" {part.ToString().ToLowerInvariant()} {mean:0.000}");
            }

            return text.Append(CultureInfo.InvariantCulture, $" sum {sum:0.000} ms").ToString();
        }
    }
}
