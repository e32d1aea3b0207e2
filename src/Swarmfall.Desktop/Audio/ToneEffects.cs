namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The musical sounds: pickups, level-up, the card press and the two endings, built from
/// plucked triangle-and-sine notes. Each returns the raw signal; <see cref="SoundEffects"/>
/// sets its level.
/// </summary>
public static class ToneEffects
{
    /// <summary>Two quick, bright blips a fifth apart.</summary>
    public static float[] GemPickup()
    {
        var signal = new float[Synth.Samples(0.17f)];
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            signal[i] = Bell(t, 0f, 88f, 0.07f) + Bell(t, 0.045f, 95f, 0.11f);
        }

        return signal;
    }

    /// <summary>A rising major arpeggio with a shimmer an octave up.</summary>
    public static float[] LevelUp()
    {
        var signal = new float[Synth.Samples(1.0f)];
        ReadOnlySpan<float> notes = [72f, 76f, 79f, 84f];
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var sum = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var start = n * 0.08f;
                sum += Pluck(t, start, notes[n], 0.55f) + 0.25f * Bell(t, start + 0.01f, notes[n] + 12f, 0.35f);
            }

            signal[i] = sum;
        }

        return signal;
    }

    /// <summary>A soft tick over a short low knock: the press of a card.</summary>
    public static float[] CardPress()
    {
        var signal = new float[Synth.Samples(0.09f)];
        var knock = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var tick = Synth.Sine(1500f * t) * Synth.Strike(t, 0.0005f, 0.03f);
            var low = Synth.Sine(knock.Step(Synth.Glide(t, 420f, 200f, 0.05f))) * Synth.Strike(t, 0.001f, 0.07f);
            signal[i] = 0.7f * tick + low;
        }

        return signal;
    }

    /// <summary>A slow descending line in a minor key, muffled, the last note held.</summary>
    public static float[] Death()
    {
        var signal = new float[Synth.Samples(2.0f)];
        ReadOnlySpan<float> notes = [69f, 65f, 62f, 57f];
        var muffle = new OnePoleFilter(1800f);
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var sum = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var last = n == notes.Length - 1;
                sum += Pluck(t, n * 0.3f, notes[n], last ? 1.05f : 0.6f) + 0.5f * Pluck(t, n * 0.3f, notes[n] - 12f, last ? 1.05f : 0.6f);
            }

            signal[i] = muffle.LowPass(sum);
        }

        return signal;
    }

    /// <summary>A short fanfare: three rising notes into a held major chord, doubled slightly out of tune so it shimmers.</summary>
    public static float[] Win()
    {
        var signal = new float[Synth.Samples(2.0f)];
        ReadOnlySpan<float> leadIn = [67f, 72f, 76f];
        ReadOnlySpan<float> chord = [72f, 76f, 79f, 84f];
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var sum = 0f;
            for (var n = 0; n < leadIn.Length; n++)
            {
                sum += Pluck(t, n * 0.12f, leadIn[n], 0.3f);
            }

            for (var n = 0; n < chord.Length; n++)
            {
                sum += 0.5f * (Pluck(t, 0.36f, chord[n], 1.6f) + Pluck(t, 0.36f, chord[n] + 0.07f, 1.6f));
            }

            signal[i] = sum;
        }

        return signal;
    }

    /// <summary>A plucked note: triangle and sine, a fast rise and a fall over <paramref name="decay"/> seconds.</summary>
    private static float Pluck(float t, float start, float midi, float decay)
    {
        var local = t - start;
        if (local < 0f)
        {
            return 0f;
        }

        var phase = Synth.Note(midi) * local;
        return (0.55f * Synth.Triangle(phase) + 0.45f * Synth.Sine(phase)) * Synth.Strike(local, 0.005f, decay);
    }

    /// <summary>A glassy note: a sine with a quiet octave.</summary>
    private static float Bell(float t, float start, float midi, float decay)
    {
        var local = t - start;
        if (local < 0f)
        {
            return 0f;
        }

        var phase = Synth.Note(midi) * local;
        return (Synth.Sine(phase) + 0.3f * Synth.Sine(2f * phase)) * Synth.Strike(local, 0.002f, decay);
    }
}
