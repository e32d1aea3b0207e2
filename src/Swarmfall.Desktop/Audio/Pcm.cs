namespace Swarmfall.Desktop.Audio;

/// <summary>Turns a synthesized float signal into the 16-bit samples the sound device plays.</summary>
public static class Pcm
{
    /// <summary>Fade at the start, a few milliseconds, so a sound never starts on a step.</summary>
    public const float FadeInSeconds = 0.002f;

    /// <summary>Fade at the end, so a sound cut at its last sample does not click.</summary>
    public const float FadeOutSeconds = 0.008f;

    /// <summary>A tail quieter than this fraction of the loudest sample (about −54 dB) is cut off.</summary>
    public const float TailThreshold = 0.002f;

    /// <summary>
    /// Cuts the inaudible tail, fades both ends, scales the loudest sample to
    /// <paramref name="peak"/> of full scale (so each sound sits at its own level, well below
    /// clipping) and rounds to 16 bits.
    /// </summary>
    public static short[] Finish(float[] signal, float peak)
    {
        signal = TrimTail(signal);
        var fadeIn = Math.Min(Synth.Samples(FadeInSeconds), signal.Length / 2);
        var fadeOut = Math.Min(Synth.Samples(FadeOutSeconds), signal.Length / 2);
        for (var i = 0; i < fadeIn; i++)
        {
            signal[i] *= i / (float)fadeIn;
        }

        for (var i = 0; i < fadeOut; i++)
        {
            signal[signal.Length - 1 - i] *= i / (float)fadeOut;
        }

        return Quantize(signal, peak);
    }

    private static float[] TrimTail(float[] signal)
    {
        var threshold = TailThreshold * Loudest(signal);
        var end = signal.Length;
        while (end > 0 && Math.Abs(signal[end - 1]) <= threshold)
        {
            end--;
        }

        // Keep the fade-out's length past the last audible sample, so the fade itself is not cut.
        end = Math.Min(signal.Length, end + Synth.Samples(FadeOutSeconds));
        return end == signal.Length ? signal : signal[..end];
    }

    private static float Loudest(float[] signal)
    {
        var loudest = 0f;
        foreach (var sample in signal)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        return loudest;
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/> of full scale and rounds to 16 bits, leaving the ends as they are.</summary>
    public static short[] Quantize(float[] signal, float peak)
    {
        var loudest = Loudest(signal);
        var gain = loudest > 0f ? peak * short.MaxValue / loudest : 0f;
        var pcm = new short[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(signal[i] * gain), -short.MaxValue, short.MaxValue);
        }

        return pcm;
    }

    /// <summary>
    /// Scales several signals by one gain, so the loudest sample of them all is
    /// <paramref name="peak"/> of full scale, and rounds each to 16 bits.
    /// </summary>
    public static short[][] QuantizeTogether(float[][] signals, float peak)
    {
        var loudest = 0f;
        foreach (var signal in signals)
        {
            loudest = Math.Max(loudest, Loudest(signal));
        }

        var pcm = new short[signals.Length][];
        for (var s = 0; s < signals.Length; s++)
        {
            // Scaling each by loudest / its own loudest keeps one gain for all.
            var own = Loudest(signals[s]);
            pcm[s] = own > 0f ? Quantize(signals[s], peak * own / loudest) : new short[signals[s].Length];
        }

        return pcm;
    }
}
