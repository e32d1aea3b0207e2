namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The sounds of danger to the player: being hurt and the boss's blow. Each carries a bright
/// layer between 1 and 3 kHz, where the music (pad, bass, soft plucks) and the weapons' thuds
/// and roars leave room, so danger cuts through a busy fight and never sounds like a hit dealt.
/// Each returns the raw signal; <see cref="SoundEffects"/> sets its level.
/// </summary>
public static class DangerEffects
{
    /// <summary>A falling, wavering buzz with a dull thump under a rasping, stuttering sting: the player taking a blow.</summary>
    public static float[] PlayerHurt(uint seed)
    {
        var signal = new float[Synth.Samples(0.36f)];
        var noise = new NoiseSource(seed);
        var thumpFilter = new OnePoleFilter(600f);
        var buzzFilter = new OnePoleFilter(1400f);
        var stingLow = new OnePoleFilter(1000f);
        var stingHigh = new OnePoleFilter(3000f);
        var voice = new Oscillator();
        var wobble = new Oscillator();
        var sting = new Oscillator();
        var stutter = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            var pitch = Synth.Glide(t, 220f, 105f, 0.28f) * (1f + 0.03f * Synth.Sine(wobble.Step(17f)));
            var buzz = buzzFilter.LowPass(MathF.Tanh(3f * Synth.Sine(voice.Step(pitch)))) * Synth.Strike(t, 0.006f, 0.34f);
            var thump = thumpFilter.LowPass(noise.NextSigned()) * Synth.Strike(t, 0.001f, 0.07f);
            // A driven tone gliding 2.2 to 1.4 kHz, kept to its band and chopped at 30 Hz: a rasp.
            var raw = MathF.Tanh(2.5f * Synth.Sine(sting.Step(Synth.Glide(t, 2200f, 1400f, 0.25f))));
            var band = stingHigh.LowPass(stingLow.HighPass(raw));
            var chop = 0.55f + 0.45f * Synth.Sine(stutter.Step(30f));
            signal[i] = buzz + 2f * thump + 1.6f * band * chop * Synth.Strike(t, 0.003f, 0.3f);
        }

        return signal;
    }

    /// <summary>A heavy, low thud with a crack that darkens as it dies, and an iron clang above: the boss landing a blow.</summary>
    public static float[] BossStrike(uint seed)
    {
        var signal = new float[Synth.Samples(0.7f)];
        var noise = new NoiseSource(seed);
        var crackFilter = new OnePoleFilter(5000f);
        var sub = new Oscillator();
        var first = new Oscillator();
        var second = new Oscillator();
        var third = new Oscillator();
        for (var i = 0; i < signal.Length; i++)
        {
            var t = Synth.TimeOf(i);
            crackFilter.SetCutoff(Synth.Glide(t, 5000f, 300f, 0.4f));
            var boom = Synth.Sine(sub.Step(Synth.Glide(t, 110f, 38f, 0.3f))) * Synth.Strike(t, 0.003f, 0.62f);
            var crack = crackFilter.LowPass(noise.NextSigned()) * Synth.Strike(t, 0.001f, 0.36f);
            // Inharmonic partials, as of struck metal, inside 1 to 3 kHz.
            var clang = Synth.Sine(first.Step(1230f)) + 0.8f * Synth.Sine(second.Step(1870f)) + 0.6f * Synth.Sine(third.Step(2710f));
            signal[i] = boom + 2.5f * crack + 0.7f * clang * Synth.Strike(t, 0.002f, 0.45f);
        }

        return signal;
    }
}
