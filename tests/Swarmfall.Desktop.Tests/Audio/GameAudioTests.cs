/*
 * Drives GameAudio through its public calls, with the device switched off and with whatever device
 * the machine has, so the tests pass on both kinds of machine. Exercise is the shared routine that
 * touches playing, pausing, volumes and updating, while the log is captured to count what was
 * reported. The volume tests need no device, as the gains can be read back from Volumes.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class GameAudioTests
{
    [Fact]
    public void WithoutADeviceEveryCallIsSafeAndSilenceIsReportedOnce()
    {
        var log = new StringWriter();

        var audio = GameAudio.Open(log, useDevice: false);
        Sounds.Sink = audio;
        Exercise(audio);
        // Disposed twice on purpose: the second call must neither throw nor log another line.
        // Disposing also takes the audio out of Sounds.Sink, as checked below.
        audio.Dispose();
        audio.Dispose();

        Assert.False(audio.HasDevice);
        Assert.False(audio.IsReady);
        Assert.Single(Lines(log));
        Assert.Contains("silent", log.ToString());
        Assert.Null(Sounds.Sink);
    }

    [Fact]
    public void OpeningTheRealDeviceNeverThrowsAndSaysAtMostOneThing()
    {
        var log = new StringWriter();

        using (var audio = GameAudio.Open(log))
        {
            // Where there is a device, the test plays at master volume 0 and is not heard.
            audio.SetVolumes(0f, 1f);
            // Where there is a device, wait for the sounds so the cues really play.
            for (var i = 0; i < 500 && audio.HasDevice && !audio.IsReady; i++)
            {
                // Update has to run while waiting for IsReady. The loop gives up after 500 rounds
                // of 10 ms, about five seconds, and is skipped where there is no device.
                audio.Update(null);
                Thread.Sleep(10);
            }

            Assert.Equal(audio.HasDevice, audio.IsReady);
            Exercise(audio);
            // The only line expected is the notice of silence, so a working device logs nothing.
            Assert.Equal(audio.HasDevice ? 0 : 1, Lines(log).Length);
        }

        Assert.True(Lines(log).Length <= 1, log.ToString());
    }

    [Theory]
    [InlineData(100, 100, 30, 1f, 0.3f)]
    [InlineData(50, 100, 100, 0.5f, 0.5f)]
    [InlineData(100, 40, 0, 0.4f, 0f)]
    [InlineData(80, 50, 25, 0.4f, 0.2f)]
    public void TheMusicVolumeScalesOnlyTheMusic(int master, int effects, int music, float effectGain, float musicGain)
    {
        var settings = Swarmfall.Desktop.Settings.GameSettings.Defaults with { MasterVolume = master, EffectsVolume = effects, MusicVolume = music };
        using var audio = GameAudio.Open(TextWriter.Null, useDevice: false);

        // The master gain multiplies both others: 80, 50 and 25 percent give 0.8 * 0.5 = 0.4 for
        // effects and 0.8 * 0.25 = 0.2 for music.
        audio.SetVolumes(settings.MasterGain, settings.EffectsGain, settings.MusicGain);

        Assert.Equal(effectGain, audio.Volumes.EffectGain, 0.0001f);
        Assert.Equal(musicGain, audio.Volumes.MusicGain, 0.0001f);
    }

    [Fact]
    public void VolumesAreClampedAndTheMusicDefaultsToFull()
    {
        using var audio = GameAudio.Open(TextWriter.Null, useDevice: false);

        audio.SetVolumes(2f, -1f);
        Assert.Equal(new VolumeSet(1f, 0f, 1f), audio.Volumes);
        audio.SetVolumes(0.5f, 0.5f, 7f);
        Assert.Equal(new VolumeSet(0.5f, 0.5f, 1f), audio.Volumes);
    }

    private static void Exercise(GameAudio audio)
    {
        // Master volume 0 keeps a real device inaudible for the whole routine. The out-of-range
        // pair near the end keeps it so, since -1 is clamped to 0.
        audio.SetVolumes(0f, 0.25f);
        for (var round = 0; round < 3; round++)
        {
            foreach (var cue in Enum.GetValues<SoundCue>())
            {
                // Each cue goes once through the static Sounds and once straight to the audio, so
                // both ways in are covered.
                Sounds.Play(cue);
                audio.Play(cue);
            }

            audio.Update(null);
        }

        audio.SetPaused(true);
        audio.Play(SoundCue.CardPress);
        audio.Update(null);
        audio.SetPaused(false);
        audio.SetVolumes(-1f, 2f);
        audio.Update(null);
    }

    private static string[] Lines(StringWriter log) =>
        log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
