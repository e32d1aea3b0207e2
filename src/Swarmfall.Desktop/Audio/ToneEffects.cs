namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The musical sounds: pickups, level-up, the card press and the two endings, built from
/// plucked triangle-and-sine notes. Each returns the raw signal; <see cref="SoundEffects"/>
/// sets its level.
/// </summary>
public static class ToneEffects
{
    /// <summary>
    /// Two quick, soft blips a fourth apart, under the band the danger cues own; the second variant
    /// rises a minor third instead, so a stream of pickups does not fuse into one tone.
    /// </summary>
    public static float[] GemPickup(int variant = 0)
    {
        var signal = new float[Synth.Samples(0.15f)];
        var second = variant == 0 ? 79f : 77f;
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            signal[i] = Bell(t, 0f, 72f, 0.06f) + Bell(t, 0.04f, second, 0.09f);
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
            signal[i] = 1.3f * tick + low;
        }

        return signal;
    }

    /// <summary>A slow descending line in a minor key, muffled, the last note held.</summary>
    public static float[] Death()
    {
        var signal = new float[Synth.Samples(2.0f)];
        ReadOnlySpan<float> notes = [57f, 53f, 50f, 45f];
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

    /// <summary>
    /// A short fanfare: three rising notes into a held major chord over a low root, doubled slightly
    /// out of tune so it shimmers, with high bells sparkling over it.
    /// </summary>
    public static float[] Win()
    {
        var signal = new float[Synth.Samples(2.0f)];
        ReadOnlySpan<float> leadIn = [55f, 60f, 64f];
        ReadOnlySpan<float> chord = [60f, 64f, 67f, 72f];
        ReadOnlySpan<float> sparkle = [96f, 100f, 103f, 108f];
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
                sum += 0.5f * Bell(t, 0.36f + (n * 0.09f), sparkle[n], 0.5f);
            }

            signal[i] = sum + Pluck(t, 0.36f, 48f, 1.6f) + Pluck(t, 0.36f, 36f, 1.6f);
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
