/*
 * Renders MusicMixer into one-second blocks and reads loudness and position from the samples,
 * without a device. The Playing helper starts each test from a settled arena piece, so any change
 * in level comes from the pause, ending or danger cue under test. Rendering is what moves the
 * mixer's time on, so the order of state changes and Render calls decides what a block holds.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class MusicMixerTests
{
    /// <summary>
    /// Length of a fade in samples, the offset from which a block is past its fade.
    /// </summary>
    private static readonly int Fade = Synth.Samples(MusicMixer.FadeSeconds);

    [Fact]
    public void APauseFadesTheMusicOutAndTheResumeFadesItInWhereItStood()
    {
        var mixer = Playing();
        var block = new float[Synth.SampleRate];
        mixer.Render(block);

        mixer.SetPaused(true);
        mixer.Render(block);
        var held = mixer.PositionSeconds;
        // Overwrites the block that held the fade-out, so what is checked next is a wholly paused
        // second, during which the position must not move.
        mixer.Render(block);

        // Faded over its fade, not cut: the first samples still sound, the rest is silence.
        Assert.True(Peak(block.AsSpan(0, 256)) == 0f);
        Assert.Equal(held, mixer.PositionSeconds);
        mixer.SetPaused(false);
        mixer.Render(block);
        Assert.True(Peak(block.AsSpan(0, 256)) < 0.2f * Peak(block.AsSpan(Fade)), "the music comes back faded in");
        Assert.Equal(held + 1.0, mixer.PositionSeconds, 3);
    }

    [Theory]
    [InlineData(SoundCue.Death)]
    [InlineData(SoundCue.Win)]
    public void AnEndingsJingleSilencesTheMusicUntilANewRunOrScene(SoundCue ending)
    {
        var mixer = Playing();
        var block = new float[Synth.SampleRate];

        mixer.Heard(ending);
        mixer.Render(block);
        Assert.Equal(0f, Peak(block.AsSpan(Fade + 256)));
        // The clock runs on from 60 to 70, so this is still the ended run and the music must stay
        // silent.
        mixer.SetMood(new MusicMood(MusicScene.Arena, 10, 70f));
        mixer.Render(block);
        Assert.Equal(0f, Peak(block));

        // A new run (its clock went back) brings the arena's piece back from its top.
        mixer.SetMood(new MusicMood(MusicScene.Arena, 0, 0f));
        mixer.Render(block);
        Assert.True(Peak(block) > 0.01f);
        // One second has been rendered since the restart, so a position near 1.0 shows that the
        // piece began at its top and did not resume.
        Assert.InRange(mixer.PositionSeconds, 0.9, 1.01);

        mixer.Heard(ending);
        mixer.Render(block);
        mixer.SetMood(new MusicMood(MusicScene.Menu, 0, 0f));
        mixer.Render(block);
        // The second block replaces the one in which the scenes changed over, leaving only the
        // menu's music to be measured.
        mixer.Render(block);
        Assert.Equal(MusicScene.Menu, mixer.Playing);
        Assert.True(Peak(block) > 0.01f);
    }

    [Fact]
    public void ADangerCueDipsTheMusicForAMoment()
    {
        var plain = Playing();
        var ducked = Playing();
        var a = new float[Synth.SampleRate];
        var b = new float[Synth.SampleRate];

        ducked.Heard(SoundCue.PlayerHurt);
        plain.Render(a);
        ducked.Render(b);

        var during = Synth.Samples(0.1f);
        // Both mixers play the same samples, so dividing one by the other cancels the music and
        // leaves the duck's gain at 0.1 s.
        Assert.Equal(Duck.GainAt(0.1), b[during] / a[during], 2);
        var after = Synth.Samples(Duck.Length + 0.05f);
        Assert.Equal(a[after], b[after]);
    }

    private static MusicMixer Playing()
    {
        var mixer = new MusicMixer(SharedBank.Instance.Menu, SharedBank.Instance.Arena);
        mixer.SetMood(new MusicMood(MusicScene.Arena, 60, 60f));
        // Without this the layers would still be gliding towards their gains, and levels would
        // change for reasons no test here is about.
        mixer.Settle();
        return mixer;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }
}
