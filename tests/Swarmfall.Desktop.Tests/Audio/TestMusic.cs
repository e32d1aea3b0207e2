using Swarmfall.Desktop.Audio;

namespace Swarmfall.Desktop.Tests.Audio;

/// <summary>The music at its fullest: the arena's piece with every layer in, the boss's too, settled.</summary>
internal static class TestMusic
{
    public static float[] Fullest(SoundBank bank, int seconds)
    {
        var mixer = new MusicMixer(bank.Menu, bank.Arena);
        mixer.SetMood(new MusicMood(MusicScene.Arena, 2 * LayerGains.FullCrowd, LayerGains.BossFrom));
        mixer.Settle();
        var samples = new float[seconds * Synth.SampleRate];
        mixer.Render(samples);
        return samples;
    }

    public static short[] FullestPcm(SoundBank bank, int seconds) =>
        [.. Fullest(bank, seconds).Select(s => (short)MathF.Round(s * short.MaxValue))];
}
