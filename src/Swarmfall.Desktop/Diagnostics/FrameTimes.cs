using System.Globalization;

namespace Swarmfall.Desktop.Diagnostics;

/// <summary>
/// Wall-clock durations of a scripted run's frames. The first frames are left out: they load
/// scenes, compile shaders and warm the JIT, and would say nothing about the steady state.
/// </summary>
public sealed class FrameTimes
{
    public const int WarmUpFrames = 30;

    private readonly double[] milliseconds;
    private int seen;
    private int kept;

    /// <param name="frames">Frames the run will record, warm-up included; later ones are ignored.</param>
    public FrameTimes(int frames) => milliseconds = new double[Math.Max(0, frames - WarmUpFrames)];

    public int Count => kept;

    public void Record(double frameMilliseconds)
    {
        if (seen++ >= WarmUpFrames && kept < milliseconds.Length)
        {
            milliseconds[kept++] = frameMilliseconds;
        }
    }

    public double Mean
    {
        get
        {
            var sum = 0.0;
            for (var i = 0; i < kept; i++)
            {
                sum += milliseconds[i];
            }

            return kept == 0 ? double.NaN : sum / kept;
        }
    }

    /// <summary>The nearest-rank 99th percentile: 99 frames in 100 took at most this long.</summary>
    public double Percentile99 => Percentile(0.99);

    /// <summary>The nearest-rank median: half the frames took at most this long. Steadier than the mean on a busy machine.</summary>
    public double Median => Percentile(0.5);

    private double Percentile(double share)
    {
        if (kept == 0)
        {
            return double.NaN;
        }

        var sorted = milliseconds.AsSpan(0, kept).ToArray();
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(share * kept) - 1];
    }

    /// <summary>The slowest frame timed, and its number counted from 1 (warm-up included).</summary>
    public (double Milliseconds, int Frame) Worst
    {
        get
        {
            var at = -1;
            for (var i = 0; i < kept; i++)
            {
                if (at < 0 || milliseconds[i] > milliseconds[at])
                {
                    at = i;
                }
            }

            return at < 0 ? (double.NaN, 0) : (milliseconds[at], at + WarmUpFrames + 1);
        }
    }

    /// <summary>The <see cref="Summary"/> and then the slowest frame: "… worst Z ms (frame F)".</summary>
    public string Report => kept == 0
        ? Summary
        : string.Create(CultureInfo.InvariantCulture, $"{Summary} worst {Worst.Milliseconds:0.00} ms (frame {Worst.Frame})");

    /// <summary>"frames N mean X ms p50 M ms p99 Y ms", or why there is nothing to say.</summary>
    public string Summary => kept == 0
        ? $"frames 0 timed (the first {WarmUpFrames} are warm-up)"
        : string.Create(CultureInfo.InvariantCulture, $"frames {kept} mean {Mean:0.00} ms p50 {Median:0.00} ms p99 {Percentile99:0.00} ms");
}
