namespace Swarmfall.Desktop.Audio;

/// <summary>The shared pieces of every generated sound: the sample rate, envelopes, waveforms and notes.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Samples in the given number of seconds, rounded to the nearest.</summary>
    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Seconds at sample <paramref name="index"/>.</summary>
    public static float TimeOf(int index) => index / (float)SampleRate;

    /// <summary>
    /// A percussive envelope: a straight rise over <paramref name="attack"/> seconds, then an
    /// exponential fall that loses 60 dB over <paramref name="decay"/> seconds.
    /// </summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < attack)
        {
            return t / attack;
        }

        return MathF.Exp(-6.9f * (t - attack) / decay);
    }

    /// <summary>
    /// A held envelope: rises over <paramref name="attack"/>, holds until <paramref name="length"/>
    /// minus <paramref name="release"/>, then falls to zero at <paramref name="length"/>, each
    /// edge a half cosine so nothing clicks.
    /// </summary>
    public static float Swell(float t, float attack, float release, float length)
    {
        if (t <= 0f || t >= length)
        {
            return 0f;
        }

        if (t < attack)
        {
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack);
        }

        var fromEnd = length - t;
        return fromEnd < release ? 0.5f - 0.5f * MathF.Cos(MathF.PI * fromEnd / release) : 1f;
    }

    /// <summary>A triangle wave of unit amplitude at <paramref name="phase"/> turns.</summary>
    public static float Triangle(float phase)
    {
        var p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>A sine at <paramref name="phase"/> turns.</summary>
    public static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Frequency that glides exponentially from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public static float Glide(float t, float from, float to, float seconds) =>
        t >= seconds ? to : from * MathF.Pow(to / from, t / seconds);
}
