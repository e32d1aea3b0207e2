/*
 * Measures the generated sounds in octave bands to show that the player can tell a danger cue from
 * the rest of the mix. One test compares the whole spectrum's shape with the blows, another the
 * share of energy in one band, and the last checks the measuring helper itself on a known tone.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class DangerSpectrumTests
{
    /// <summary>
    /// In hertz, the bottom of the octave that reaches to about 2840; 2 kHz lies near its middle.
    /// </summary>
    private const double DangerBand = 1420;

    private static readonly SoundBank Bank = SoundBank.Generate();

    private static double[] Bands(short[] samples) => OctaveBands.Energies(samples, Synth.SampleRate);

    [Theory]
    [InlineData(SoundCue.PlayerHurt, SoundCue.Hit)]
    [InlineData(SoundCue.PlayerHurt, SoundCue.CriticalHit)]
    [InlineData(SoundCue.BossStrike, SoundCue.MeteorImpact)]
    [InlineData(SoundCue.BossStrike, SoundCue.Hit)]
    public void ADangerCueIsShapedUnlikeTheBlowsThePlayerDeals(SoundCue danger, SoundCue blow)
    {
        var r = OctaveBands.Correlation(Bands(Bank.EffectOf(danger)), Bands(Bank.EffectOf(blow)));

        Assert.True(r < 0.95, $"{danger} against {blow}: octave-band correlation {r:0.000}");
    }

    [Theory]
    [InlineData(SoundCue.PlayerHurt)]
    [InlineData(SoundCue.BossStrike)]
    public void ADangerCueOwnsTheBandTheMusicAndTheBlastsLeaveFree(SoundCue danger)
    {
        var share = OctaveBands.ShareOfBand(Bands(Bank.EffectOf(danger)), DangerBand);
        var music = OctaveBands.ShareOfBand(Bands(TestMusic.FullestPcm(Bank, 30)), DangerBand);
        var hit = OctaveBands.ShareOfBand(Bands(Bank.EffectOf(SoundCue.Hit)), DangerBand);
        var meteor = OctaveBands.ShareOfBand(Bands(Bank.EffectOf(SoundCue.MeteorImpact)), DangerBand);

        Assert.True(share > 0.15, $"{danger} has {share:0.000} of its energy at 1.4-2.8 kHz");
        // A danger cue with a share of 0.2 passes only if music and hit each stay under 0.02 and
        // the meteor under about 0.133.
        Assert.True(share > 10 * music && share > 10 * hit && share > 1.5 * meteor, $"{danger} {share:0.000}, music {music:0.000}, hit {hit:0.000}, meteor {meteor:0.000}");
    }

    [Fact]
    public void TheBandHelperFindsAToneInItsOctave()
    {
        // A 2 kHz sine: nearly all its energy in the 1.4-2.8 kHz octave, none of it two octaves down.
        var tone = new short[8192];
        for (var i = 0; i < tone.Length; i++)
        {
            // The sine takes its phase in cycles, so frequency times time is enough, without a
            // factor of 2 pi.
            tone[i] = (short)(10000 * Synth.Sine(2000f * Synth.TimeOf(i)));
        }

        var bands = Bands(tone);

        Assert.InRange(OctaveBands.ShareOfBand(bands, DangerBand), 0.95, 1.0);
        // Band 5 holds the tone, and each index is one octave, so band 3 lies two octaves below.
        Assert.True(bands[3] < 1e-3 * bands[5]);
    }
}
