/*
 * Checks the limit CueVoices puts on voices sounding together across cues. Both tests give the
 * cues lengths that outlast the test, fill the mix through TryStart, and then look at what is
 * still let in: ordinary cues are refused, urgent ones start.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class VoiceCapTests
{
    private static readonly SoundCue[] Frequent =
        [SoundCue.Shot, SoundCue.Hit, SoundCue.CriticalHit, SoundCue.EnemyDeath, SoundCue.GemPickup, SoundCue.MeteorImpact, SoundCue.Lightning];

    /// <summary>
    /// One length of five seconds per cue, so no voice ends and frees its place during a test.
    /// </summary>
    private static CueVoices LongVoices() => new(Enumerable.Repeat(5f, Enum.GetValues<SoundCue>().Length).ToArray());

    [Fact]
    public void AcrossAllCuesNoMoreThanTheCapSoundAtOnce()
    {
        var voices = LongVoices();
        var started = 0;

        // Every frequent cue, every 60 ms, for two seconds: their own voices would allow far more.
        for (var ms = 0; ms < 2000; ms += 60)
        {
            foreach (var cue in Frequent)
            {
                started += voices.TryStart(cue, ms / 1000.0, 1f, out _) ? 1 : 0;
            }

            Assert.InRange(voices.SoundingAll(ms / 1000.0), 0, CueVoices.MaxSounding);
        }

        // As nothing ends within the two seconds, the starts add up to exactly the cap.
        Assert.Equal(CueVoices.MaxSounding, started);
        // If the cues' own limits summed to less, they would stop the starts and the cap would go
        // untested.
        Assert.True(Frequent.Sum(cue => CuePlayback.For(cue).MaxVoices) > CueVoices.MaxSounding, "the cap binds");
    }

    [Theory]
    [InlineData(SoundCue.PlayerHurt, true)]
    [InlineData(SoundCue.BossStrike, true)]
    [InlineData(SoundCue.LevelUp, true)]
    [InlineData(SoundCue.Death, true)]
    [InlineData(SoundCue.Win, true)]
    [InlineData(SoundCue.Hit, false)]
    [InlineData(SoundCue.GemPickup, false)]
    [InlineData(SoundCue.MeteorImpact, false)]
    public void WhenTheMixIsFullOnlyTheUrgentCuesStillStart(SoundCue cue, bool starts)
    {
        var voices = LongVoices();
        // Ends only once the mix is full, so these three cues must have enough voices between them
        // to reach the cap.
        for (var ms = 0; voices.SoundingAll(ms / 1000.0) < CueVoices.MaxSounding; ms += 100)
        {
            foreach (var fill in new[] { SoundCue.Shot, SoundCue.Hit, SoundCue.EnemyDeath })
            {
                voices.TryStart(fill, ms / 1000.0, 1f, out _);
            }
        }

        // GemPickup and MeteorImpact took no part in the filling, so only the shared cap can
        // refuse them.
        Assert.Equal(starts, voices.TryStart(cue, 3.0, 1f, out _));
    }
}
