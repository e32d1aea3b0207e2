namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Measures loudness the broadcast way: each channel K-weighted (a shelf lifting the top, a high
/// pass under 38 Hz), mean squares summed over channels, in LUFS. Gives the gated mean of a whole
/// signal (400 ms blocks, 75 % overlap, gated at −70 LUFS and 10 LU under the mean) and the loudest
/// stretch of a given length. Fed in pieces, so a long render need not be held.
/// </summary>
public sealed class LoudnessMeter
{
    /// <summary>The meter's resolution: energy is kept per 10 ms.</summary>
    public const int SegmentSamples = Synth.SampleRate / 100;

    private readonly int channels;
    private readonly Biquad[] shelves;
    private readonly Biquad[] highPasses;
    private readonly List<double> segments = [];
    private double energy;
    private int filled;

    public LoudnessMeter(int channels)
    {
        this.channels = channels;
        shelves = new Biquad[channels];
        highPasses = new Biquad[channels];
        for (var c = 0; c < channels; c++)
        {
            shelves[c] = Biquad.HighShelf(1500, 4, 1 / Math.Sqrt(2));
            highPasses[c] = Biquad.HighPass(38, 0.5);
        }
    }

    /// <summary>Feeds interleaved samples (full scale 1).</summary>
    public void Add(ReadOnlySpan<float> interleaved)
    {
        for (var i = 0; i + channels <= interleaved.Length; i += channels)
        {
            for (var c = 0; c < channels; c++)
            {
                var weighted = highPasses[c].Next(shelves[c].Next(interleaved[i + c]));
                energy += weighted * weighted;
            }

            if (++filled == SegmentSamples)
            {
                segments.Add(energy / SegmentSamples);
                energy = 0;
                filled = 0;
            }
        }
    }

    /// <summary>The gated mean loudness of everything fed, in LUFS (−∞ for silence).</summary>
    public double Integrated()
    {
        const int block = 40;
        const int hop = 10;
        var blocks = new List<double>();
        for (var start = 0; start + block <= segments.Count; start += hop)
        {
            blocks.Add(Mean(start, block));
        }

        var loud = blocks.Where(b => Lufs(b) > -70).ToList();
        if (loud.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var gate = Lufs(loud.Average()) - 10;
        var kept = loud.Where(b => Lufs(b) > gate).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>The loudest stretch of <paramref name="seconds"/> (in 10 ms steps), in LUFS; a shorter signal counts as padded with silence.</summary>
    public double Loudest(double seconds)
    {
        var length = Math.Max(1, (int)Math.Round(seconds * 100));
        var loudest = 0.0;
        for (var start = 0; start < Math.Max(1, segments.Count - length + 1); start++)
        {
            loudest = Math.Max(loudest, Mean(start, length));
        }

        return Lufs(loudest);
    }

    /// <summary>The loudness of one signal, as a whole and at its loudest 100 ms.</summary>
    public static (double Integrated, double Loudest100Ms) Of(ReadOnlySpan<float> mono)
    {
        var meter = new LoudnessMeter(1);
        meter.Add(mono);
        meter.Add(new float[SegmentSamples]);
        return (meter.Integrated(), meter.Loudest(0.1));
    }

    private static double Lufs(double meanSquare) => meanSquare > 0 ? -0.691 + (10 * Math.Log10(meanSquare)) : double.NegativeInfinity;

    private double Mean(int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < Math.Min(segments.Count, start + count); i++)
        {
            sum += segments[i];
        }

        return sum / count;
    }
}
