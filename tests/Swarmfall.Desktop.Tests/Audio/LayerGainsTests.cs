using Swarmfall.Desktop.Audio;

namespace Swarmfall.Desktop.Tests.Audio;

public class LayerGainsTests
{
    // enemies alive, run clock; then bed, arpeggio, drive, lead, boss.
    [Theory]
    [InlineData(0, 0f, 1f, 1f / 3f, 0f, 0f, 0f)]
    [InlineData(20, 0f, 1f, 4f / 9f, 0f, 0f, 0f)]
    [InlineData(60, 450f, 1f, 2f / 3f, 0.4f, 0.5f, 0f)]
    [InlineData(120, 900f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(500, 1199f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(500, 1200f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(-5, -1f, 1f, 1f / 3f, 0f, 0f, 0f)]
    public void TheLayersFollowTheCrowdAndTheClock(int enemies, float clock, float bed, float pulse, float drive, float lead, float boss)
    {
        var gains = new float[ArenaTheme.LayerCount];

        LayerGains.Arena(enemies, clock, gains);

        Assert.Equal([bed, pulse, drive, lead, boss], gains, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void TheMixerGlidesItsLayersToTheCrowdItIsTold()
    {
        var bank = SharedBank.Instance;
        var calm = Render(bank, enemies: 0, seconds: 12);
        var crowd = Render(bank, enemies: LayerGains.FullCrowd, seconds: 12);

        // The same piece from the same place: a crowd only adds layers, so the last seconds are louder.
        var ratio = Rms(crowd[^Synth.SampleRate..]) / Rms(calm[^Synth.SampleRate..]);
        Assert.True(ratio > 1.15, $"the crowd's music is only {ratio:0.00} times the calm's");
        // The first chunk still sounds as the calm piece did: the layers glide in, never step.
        Assert.Equal(calm[..64], crowd[..64], (a, b) => Math.Abs(a - b) < 0.02f * Math.Max(1e-3f, Math.Abs(a)) + 1e-4f);
    }

    private static float[] Render(SoundBank bank, int enemies, int seconds)
    {
        var mixer = new MusicMixer(bank.Menu, bank.Arena);
        mixer.SetMood(new MusicMood(MusicScene.Arena, 0, 0f));
        mixer.Settle();
        mixer.SetMood(new MusicMood(MusicScene.Arena, enemies, 0f));
        var samples = new float[seconds * Synth.SampleRate];
        mixer.Render(samples);
        return samples;
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return Math.Sqrt(sum / samples.Length);
    }
}
