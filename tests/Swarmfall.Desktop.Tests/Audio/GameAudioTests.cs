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
                audio.Update();
                Thread.Sleep(10);
            }

            Assert.Equal(audio.HasDevice, audio.IsReady);
            Exercise(audio);
            Assert.Equal(audio.HasDevice ? 0 : 1, Lines(log).Length);
        }

        Assert.True(Lines(log).Length <= 1, log.ToString());
    }

    private static void Exercise(GameAudio audio)
    {
        audio.SetVolumes(0f, 0.25f);
        for (var round = 0; round < 3; round++)
        {
            foreach (var cue in Enum.GetValues<SoundCue>())
            {
                Sounds.Play(cue);
                audio.Play(cue);
            }

            audio.Update();
        }

        audio.SetPaused(true);
        audio.Play(SoundCue.CardPress);
        audio.Update();
        audio.SetPaused(false);
        audio.SetVolumes(-1f, 2f);
        audio.Update();
    }

    private static string[] Lines(StringWriter log) =>
        log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
