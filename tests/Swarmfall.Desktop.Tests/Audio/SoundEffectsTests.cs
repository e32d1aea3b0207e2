/*
 * Inspects the generated sounds as raw 16-bit samples: level, length, edges, repeatability and how
 * far each differs from the others. The cue theories run once per SoundCue value, so a new cue is
 * covered as soon as the enum has it. Bank is shared and only read, and the repeatability tests
 * generate a second bank to compare with it. The private helpers give levels as fractions of full
 * scale, and the WAV test reads the encoded bytes back at fixed offsets.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class SoundEffectsTests
{
    private static readonly SoundBank Bank = SoundBank.Generate();

    public static TheoryData<SoundCue> Cues => new(Enum.GetValues<SoundCue>());

    [Theory]
    [MemberData(nameof(Cues))]
    public void EveryCueIsAnAudibleSoundAtItsLevelWellBelowClipping(SoundCue cue)
    {
        var samples = Bank.EffectOf(cue);

        var seconds = samples.Length / (float)Synth.SampleRate;
        Assert.InRange(seconds, 0.05f, 2.5f);
        // Widened to int first because Math.Abs throws for short.MinValue, which has no positive
        // counterpart in a short.
        var peak = samples.Max(s => Math.Abs((int)s)) / (float)short.MaxValue;
        Assert.Equal(SoundEffects.Level(cue), peak, 0.001f);
        Assert.True(peak <= 0.9f, $"{cue} peaks at {peak}");
        Assert.True(Rms(samples) > 0.02f, $"{cue} is nearly silent: RMS {Rms(samples)}");
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void EveryCueFadesInAndOutSoItNeverClicks(SoundCue cue)
    {
        var samples = Bank.EffectOf(cue);
        var start = Synth.Samples(0.00025f);
        var end = Synth.Samples(0.001f);

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        // The edges are ramps, far quieter than the peak: a hit may strike hard, but not on its first sample.
        var peak = samples.Max(s => Math.Abs((int)s));
        // Only the first quarter of a millisecond is held to a quarter of the peak, which leaves
        // room for a sharp attack; the last full millisecond must stay under an eighth.
        Assert.True(samples[..start].Max(s => Math.Abs((int)s)) < peak / 4, $"{cue} starts abruptly");
        Assert.True(samples[^end..].Max(s => Math.Abs((int)s)) < peak / 8, $"{cue} ends abruptly");
    }

    [Fact]
    public void EveryVariantIsTheSameEveryTimeAndClearlyUnlikeEveryOtherSound()
    {
        var again = SoundBank.Generate();
        // One entry per cue and variant, so the pairs compared below include two variants of the
        // same cue.
        var sounds = Enum.GetValues<SoundCue>()
            .SelectMany(cue => Enumerable.Range(0, SoundEffects.VariantCount(cue)).Select(v => (cue, v)))
            .ToArray();

        Assert.True(sounds.Length > Enum.GetValues<SoundCue>().Length, "the frequent cues have variants");
        foreach (var (cue, v) in sounds)
        {
            Assert.Equal(Bank.EffectOf(cue, v), again.EffectOf(cue, v));
        }

        for (var a = 0; a < sounds.Length; a++)
        {
            // Starting after a visits each pair once and never compares a sound with itself.
            for (var b = a + 1; b < sounds.Length; b++)
            {
                // More than a rounding apart: what differs carries at least a quarter of the sound's energy.
                var x = Bank.EffectOf(sounds[a].cue, sounds[a].v);
                var y = Bank.EffectOf(sounds[b].cue, sounds[b].v);
                Assert.True(Difference(x, y) > 0.25 * Rms(x), $"{sounds[a]} and {sounds[b]} are nearly the same");
            }
        }
    }

    [Fact]
    public void TheMusicIsTheSameEveryTimeAndTheArenaPieceLastsMinutesInWholeBeats()
    {
        var again = SoundBank.Generate();

        Assert.Equal(Bank.Arena.Layers, again.Arena.Layers);
        Assert.Equal(Bank.Menu.Layers, again.Menu.Layers);
        Assert.InRange(Bank.Arena.LengthSeconds, 180, 600);
        // The divisor is the number of samples in a beat, so a remainder of 0 means the phrase
        // ends on one. At 44100 samples per second and 120 beats per minute a beat would be 22050
        // samples.
        Assert.Equal(0, Bank.Arena.PhraseSamples % (Synth.SampleRate * 60 / ArenaTheme.BeatsPerMinute));
        Assert.Equal(ArenaTheme.LayerCount, Bank.Arena.Layers.Length);
    }

    [Fact]
    public void TheWavContainerHoldsTheSamplesBehindAStandardHeader()
    {
        short[] samples = [0, 1000, -1000, short.MaxValue];

        var bytes = WavFile.Encode(samples, Synth.SampleRate);

        // Four samples of two bytes make the 8 bytes after the header, and the same 8 must stand
        // in the data size field at offset 40.
        Assert.Equal(WavFile.HeaderBytes + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(Synth.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // The third sample starts 4 bytes after the header; a negative value also shows that the
        // sign and byte order survive.
        Assert.Equal(-1000, BitConverter.ToInt16(bytes, WavFile.HeaderBytes + 4));
    }

    /// <summary>
    /// Root mean square as a fraction of full scale. An empty array would give NaN, which fails the
    /// comparisons made with it.
    /// </summary>
    private static float Rms(short[] samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
        }

        return (float)(Math.Sqrt(sum / samples.Length) / short.MaxValue);
    }

    /// <summary>The RMS of the sample-by-sample difference, the shorter sound padded with silence.</summary>
    private static double Difference(short[] x, short[] y)
    {
        var sum = 0.0;
        var length = Math.Max(x.Length, y.Length);
        for (var i = 0; i < length; i++)
        {
            // Past its end a sound counts as 0, so a longer tail adds to the difference. The
            // subtraction is done in int and cannot overflow.
            double d = (i < x.Length ? x[i] : 0) - (i < y.Length ? y[i] : 0);
            sum += d * d;
        }

        return Math.Sqrt(sum / length) / short.MaxValue;
    }
}
