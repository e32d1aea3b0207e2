namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The percussive sounds: launches, hits, deaths and blasts, built from filtered noise and
/// falling tones. Each returns the raw signal; <see cref="SoundEffects"/> sets its level.
/// </summary>
public static class ImpactEffects
{
    /// <summary>
    /// A soft, quick "thwip": a falling triangle over a breath of band-passed noise. Each variant
    /// starts its fall from its own pitch and lasts its own length.
    /// </summary>
    public static float[] Shot(uint seed, int variant = 0)
    {
        var tune = Tuning(variant);
        var signal = new float[Synth.Samples(0.14f * (0.9f + 0.1f * variant))];
        var noise = new NoiseSource(seed);
        var low = new OnePoleFilter(3200f);
        var high = new OnePoleFilter(700f);
        var tone = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var whistle = Synth.Triangle(tone.Step(Synth.Glide(t, 1400f * tune, 380f * tune, 0.09f))) * Synth.Strike(t, 0.003f, 0.08f);
            var breath = high.HighPass(low.LowPass(noise.NextSigned())) * Synth.Strike(t, 0.001f, 0.05f);
            signal[i] = 0.5f * whistle + 0.8f * breath;
        }

        return signal;
    }

    /// <summary>A short, round "thock": a sine dropping an octave and a half under a muffled click; each variant at its own pitch.</summary>
    public static float[] Hit(uint seed, int variant = 0)
    {
        var tune = Tuning(variant);
        var signal = new float[Synth.Samples(0.1f)];
        var noise = new NoiseSource(seed);
        var low = new OnePoleFilter(2500f);
        var body = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var thump = Synth.Sine(body.Step(Synth.Glide(t, 260f * tune, 90f * tune, 0.06f))) * Synth.Strike(t, 0.001f, 0.09f);
            var click = low.LowPass(noise.NextSigned()) * Synth.Strike(t, 0.0005f, 0.015f);
            signal[i] = thump + 1.5f * click;
        }

        return signal;
    }

    /// <summary>A harder hit with a bright, high metallic ring (two-operator FM) on top.</summary>
    public static float[] CriticalHit(uint seed)
    {
        var signal = new float[Synth.Samples(0.24f)];
        var noise = new NoiseSource(seed);
        var low = new OnePoleFilter(4000f);
        var body = new Oscillator();
        var carrier = new Oscillator();
        var modulator = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var thump = Synth.Sine(body.Step(Synth.Glide(t, 330f, 100f, 0.07f))) * Synth.Strike(t, 0.001f, 0.1f);
            var click = low.LowPass(noise.NextSigned()) * Synth.Strike(t, 0.0005f, 0.02f);
            var index = 2.2f * Synth.Strike(t, 0f, 0.09f);
            // The ring sits above 3 kHz, over the band the danger cues own.
            var ring = Synth.Sine(carrier.Step(3300f) + index * Synth.Sine(modulator.Step(3300f * 1.41f)) * 0.159f)
                * Synth.Strike(t, 0.002f, 0.22f);
            signal[i] = thump + 1.2f * click + 0.45f * ring;
        }

        return signal;
    }

    /// <summary>
    /// A pop that falls away into a short puff of dark noise: soft, as it plays thousands of times a
    /// run. Each variant pops at its own pitch, its puff darker or brighter.
    /// </summary>
    public static float[] EnemyDeath(uint seed, int variant = 0)
    {
        var tune = Tuning(variant);
        var signal = new float[Synth.Samples(0.24f)];
        var noise = new NoiseSource(seed);
        var low = new OnePoleFilter(1800f);
        var pop = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            low.SetCutoff(Synth.Glide(t, 1800f * tune, 250f, 0.16f));
            var tone = Synth.Sine(pop.Step(Synth.Glide(t, 620f * tune, 110f * tune, 0.1f))) * Synth.Strike(t, 0.002f, 0.14f);
            var puff = low.LowPass(noise.NextSigned()) * Synth.Strike(t, 0.004f, 0.2f);
            signal[i] = tone + 1.4f * puff;
        }

        return signal;
    }

    /// <summary>An explosion: a roar of noise whose brightness falls away over a deep sub drop.</summary>
    public static float[] MeteorImpact(uint seed)
    {
        var signal = new float[Synth.Samples(1.0f)];
        var noise = new NoiseSource(seed);
        var first = new OnePoleFilter(1500f);
        var second = new OnePoleFilter(1500f);
        var sub = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            // Dark from the start: the band above 1 kHz is left to the danger cues.
            var cutoff = Synth.Glide(t, 1500f, 140f, 0.7f);
            first.SetCutoff(cutoff);
            second.SetCutoff(cutoff);
            var roar = second.LowPass(first.LowPass(noise.NextSigned())) * Synth.Strike(t, 0.004f, 0.95f);
            var drop = Synth.Sine(sub.Step(Synth.Glide(t, 80f, 30f, 0.6f))) * Synth.Strike(t, 0.01f, 0.85f);
            signal[i] = 6f * roar + 0.6f * drop;
        }

        return signal;
    }

    /// <summary>A falling electric zap (FM) inside bursts of hissing crackle.</summary>
    public static float[] Lightning(uint seed)
    {
        var signal = new float[Synth.Samples(0.56f)];
        var noise = new NoiseSource(seed);
        // The crackle sits above 3 kHz and the zap falls from under 1.2 kHz, clear of the danger cues' band.
        var hiss = new OnePoleFilter(3500f);
        var soften = new OnePoleFilter(9000f);
        var gateSmoothing = new OnePoleFilter(250f);
        var carrier = new Oscillator();
        var modulator = new Oscillator();
        var burstLength = Synth.Samples(0.008f);
        var gate = 1f;
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            if (i % burstLength == 0)
            {
                // Mostly quiet with a few loud bursts: what makes noise crackle instead of hiss.
                var u = noise.NextUnit();
                gate = i == 0 ? 1f : u * u * u;
            }

            var crackle = soften.LowPass(hiss.HighPass(noise.NextSigned())) * gateSmoothing.LowPass(gate);
            var pitch = Synth.Glide(t, 1100f, 300f, 0.3f);
            var index = 3f * Synth.Strike(t, 0f, 0.3f);
            var zap = Synth.Sine(carrier.Step(pitch) + index * Synth.Sine(modulator.Step(pitch * 0.5f)) * 0.159f);
            signal[i] = (2f * crackle + 0.8f * zap) * Synth.Strike(t, 0.002f, 0.52f);
        }

        return signal;
    }

    /// <summary>The pitch factor of a frequent cue's variant: 1, then a little lower, then a little higher.</summary>
    public static float Tuning(int variant) => variant switch
    {
        0 => 1f,
        1 => 0.89f,
        _ => 1.12f,
    };
}
