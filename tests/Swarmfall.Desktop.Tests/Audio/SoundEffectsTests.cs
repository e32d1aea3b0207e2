/*
 * Checks the generated sound bank: each cue's length, level and faded edges, the music loop's
 * timing and seam, and the WAV encoding of samples. Most tests read one shared bank, and the cue
 * tests run once per SoundCue value, so a new cue is covered as soon as it joins the enum. A
 * second bank is generated only to show that generation repeats exactly.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class SoundEffectsTests
{
    /// <summary>
    /// Generated once for the class; the tests only read it.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Generate();

    public static TheoryData<SoundCue> Cues => new(Enum.GetValues<SoundCue>());

    [Theory]
    [MemberData(nameof(Cues))]
    public void EveryCueIsAnAudibleSoundAtItsLevelWellBelowClipping(SoundCue cue)
    {
        var samples = Bank.EffectOf(cue);

        var seconds = samples.Length / (float)Synth.SampleRate;
        Assert.InRange(seconds, 0.05f, 2.5f);
        // The cast to int comes first because Math.Abs throws on short.MinValue, which has no
        // positive short.
        var peak = samples.Max(s => Math.Abs((int)s)) / (float)short.MaxValue;
        Assert.Equal(SoundEffects.Level(cue), peak, 0.001f);
        Assert.True(peak <= 0.8f, $"{cue} peaks at {peak}");
        // RMS catches what the peak can't: a sound with one tall spike and little else.
        Assert.True(Rms(samples) > 0.02f, $"{cue} is nearly silent: RMS {Rms(samples)}");
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void EveryCueFadesInAndOutSoItNeverClicks(SoundCue cue)
    {
        var samples = Bank.EffectOf(cue);
        // At 44100 Hz these windows are about 11 and 44 samples.
        var start = Synth.Samples(0.00025f);
        var end = Synth.Samples(0.001f);

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        // The edges are ramps, far quieter than the peak: a hit may strike hard, but not on its first sample.
        var peak = samples.Max(s => Math.Abs((int)s));
        // With a peak of 16000, the opening quarter millisecond must stay under 4000 and the
        // closing millisecond under 2000.
        Assert.True(samples[..start].Max(s => Math.Abs((int)s)) < peak / 4, $"{cue} starts abruptly");
        Assert.True(samples[^end..].Max(s => Math.Abs((int)s)) < peak / 8, $"{cue} ends abruptly");
    }

    [Fact]
    public void TheSoundsAreTheSameEveryTimeAndDifferFromEachOther()
    {
        var again = SoundBank.Generate();
        var cues = Enum.GetValues<SoundCue>();

        foreach (var cue in cues)
        {
            // The arrays are compared sample by sample, so any randomness in generation must
            // repeat from run to run.
            Assert.Equal(Bank.EffectOf(cue), again.EffectOf(cue));
        }

        Assert.Equal(Bank.Music, again.Music);
        for (var a = 0; a < cues.Length; a++)
        {
            // Starting at a + 1 visits each pair once and keeps a cue from being compared with
            // itself.
            for (var b = a + 1; b < cues.Length; b++)
            {
                Assert.NotEqual(Bank.EffectOf(cues[a]), Bank.EffectOf(cues[b]));
            }
        }
    }

    [Fact]
    public void TheMusicLoopIsWholeBeatsAndHasNoSeam()
    {
        var music = Bank.Music;

        Assert.Equal(MusicLoop.LengthSamples, music.Length);
        Assert.Equal(0, music.Length % MusicLoop.SamplesPerBeat);
        // Nine decimals leave no room for a beat rounded to whole samples: over a loop the error
        // would show as drift from the tempo.
        Assert.Equal(MusicLoop.Beats * 60.0 / MusicLoop.BeatsPerMinute, music.Length / (double)Synth.SampleRate, 9);
        // Going round from the last sample to the first is a step like any other in the loop.
        var seam = Math.Abs(music[0] - music[^1]);
        var steps = new int[music.Length - 1];
        for (var i = 1; i < music.Length; i++)
        {
            steps[i - 1] = Math.Abs(music[i] - music[i - 1]);
        }

        // A click at the wrap would be a step far above the mean. The extra 1 leaves room for
        // rounding to whole sample values.
        Assert.True(seam <= 2 * steps.Average() + 1, $"seam {seam}, mean step {steps.Average():0.0}");
        Assert.True(seam <= steps.Max());
        // Quiet under the effects, but a bed that is heard.
        Assert.InRange(Rms(music), 0.02f, MusicLoop.Peak);
    }

    [Fact]
    public void TheWavContainerHoldsTheSamplesBehindAStandardHeader()
    {
        short[] samples = [0, 1000, -1000, short.MaxValue];

        var bytes = WavFile.Encode(samples, Synth.SampleRate);

        // Four samples of two bytes make 8 data bytes, the number the header repeats at offset 40.
        Assert.Equal(WavFile.HeaderBytes + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(Synth.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // The third sample starts 4 bytes into the data; a negative value also proves the sign and
        // byte order.
        Assert.Equal(-1000, BitConverter.ToInt16(bytes, WavFile.HeaderBytes + 4));
    }

    /// <summary>
    /// Root mean square as a share of full scale, so a constant short.MaxValue gives 1. The sum is
    /// a double because three full-scale squares already overflow an int. An empty array gives NaN.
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
}
