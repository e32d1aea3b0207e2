namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The instruments the music is written with, each adding one note into a float buffer: a soft
/// pad, a plucked note, a round bass, a glassy lead, a soft kick, a shaker and a low tom.
/// </summary>
public static class MusicVoices
{
    /// <summary>A chord tone held for <paramref name="seconds"/>: two slightly detuned sines with a quiet octave, swelling in and out.</summary>
    public static void Pad(float[] buffer, int start, float midi, float seconds)
    {
        var frequency = Synth.Note(midi);
        var length = seconds + 0.7f;
        var samples = Synth.Samples(length);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var a = frequency * 0.997f * t;
            var b = frequency * 1.003f * t;
            var tone = Synth.Sine(a) + Synth.Sine(b) + 0.2f * (Synth.Sine(2f * a) + Synth.Sine(2f * b));
            Add(buffer, start + i, 0.12f * tone * Synth.Swell(t, 0.6f, 1.1f, length));
        }
    }

    /// <summary>A soft pluck: a triangle under a sine, dying away within a beat.</summary>
    public static void Pluck(float[] buffer, int start, float midi, float level = 1f)
    {
        var frequency = Synth.Note(midi);
        var samples = Synth.Samples(0.6f);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var phase = frequency * t;
            var tone = 0.4f * Synth.Triangle(phase) + 0.6f * Synth.Sine(phase);
            var fade = Math.Min(1f, (samples - i) / (float)Synth.Samples(0.01f));
            Add(buffer, start + i, level * 0.22f * tone * Synth.Strike(t, 0.006f, 0.45f) * fade);
        }
    }

    /// <summary>A bass note: a sine with a little second harmonic, held then faded.</summary>
    public static void Bass(float[] buffer, int start, float midi, float seconds)
    {
        var frequency = Synth.Note(midi);
        var samples = Synth.Samples(seconds);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var phase = frequency * t;
            var tone = Synth.Sine(phase) + 0.25f * Synth.Sine(2f * phase);
            Add(buffer, start + i, 0.3f * tone * Synth.Swell(t, 0.03f, 0.35f, seconds) * Synth.Strike(t, 0f, 3f));
        }
    }

    /// <summary>A slow, glassy lead note: a sine with a touch of triangle and a gentle vibrato.</summary>
    public static void Lead(float[] buffer, int start, float midi, float seconds)
    {
        var frequency = Synth.Note(midi);
        var length = seconds + 0.3f;
        var samples = Synth.Samples(length);
        var tone = new Oscillator();
        var vibrato = new Oscillator();
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var phase = tone.Step(frequency * (1f + 0.004f * Synth.Sine(vibrato.Step(5f))));
            var voice = 0.8f * Synth.Sine(phase) + 0.2f * Synth.Triangle(phase);
            Add(buffer, start + i, 0.2f * voice * Synth.Swell(t, 0.08f, 0.35f, length));
        }
    }

    /// <summary>A soft kick: a sine falling from 90 to 45 Hz in a tenth of a second.</summary>
    public static void Kick(float[] buffer, int start, float level)
    {
        var samples = Synth.Samples(0.3f);
        var body = new Oscillator();
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            Add(buffer, start + i, level * Synth.Sine(body.Step(Synth.Glide(t, 90f, 45f, 0.1f))) * Synth.Strike(t, 0.003f, 0.28f));
        }
    }

    /// <summary>A shaker: a whisper of noise above 6 kHz, well over the band the danger cues own.</summary>
    public static void Shaker(float[] buffer, int start, float level, uint seed)
    {
        var samples = Synth.Samples(0.08f);
        var noise = new NoiseSource(seed);
        var high = new OnePoleFilter(6000f);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            Add(buffer, start + i, level * high.HighPass(noise.NextSigned()) * Synth.Strike(t, 0.004f, 0.07f));
        }
    }

    /// <summary>A low tom: a sine bending down a fourth, with a dull knock of noise.</summary>
    public static void Tom(float[] buffer, int start, float midi, float level, uint seed)
    {
        var samples = Synth.Samples(0.45f);
        var body = new Oscillator();
        var noise = new NoiseSource(seed);
        var dull = new OnePoleFilter(400f);
        var frequency = Synth.Note(midi);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var tone = Synth.Sine(body.Step(Synth.Glide(t, frequency, frequency * 0.75f, 0.2f)));
            Add(buffer, start + i, level * (tone + 0.6f * dull.LowPass(noise.NextSigned())) * Synth.Strike(t, 0.004f, 0.4f));
        }
    }

    private static void Add(float[] buffer, int index, float value)
    {
        if (index < buffer.Length)
        {
            buffer[index] += value;
        }
    }
}
