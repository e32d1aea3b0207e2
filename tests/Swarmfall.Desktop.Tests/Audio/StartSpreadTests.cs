/*
 * Checks StartSpread, which delays a cue's start by an amount that depends on the cue and the
 * voice number, so that copies and cues raised together don't pile up on one sample.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class StartSpreadTests
{
    public static TheoryData<SoundCue> Cues => new(Enum.GetValues<SoundCue>());

    [Theory]
    [MemberData(nameof(Cues))]
    public void TheVoicesOfACueStartApartByAFewMilliseconds(SoundCue cue)
    {
        var voices = CuePlayback.For(cue).MaxVoices;
        var delays = Enumerable.Range(0, voices).Select(v => StartSpread.DelayOf(cue, v)).ToArray();

        // Delays repeat once the voices outnumber Steps, so the distinct count stops there.
        Assert.Equal(Math.Min(voices, StartSpread.Steps), delays.Distinct().Count());
        // The limit of 11 ms is about 485 samples at 44100 Hz.
        Assert.All(delays, d => Assert.InRange(d, 0, Synth.Samples(0.011f)));
    }

    [Theory]
    [InlineData(SoundCue.Hit, SoundCue.EnemyDeath)]
    [InlineData(SoundCue.Shot, SoundCue.Hit)]
    [InlineData(SoundCue.Hit, SoundCue.CriticalHit)]
    [InlineData(SoundCue.EnemyDeath, SoundCue.GemPickup)]
    [InlineData(SoundCue.PlayerHurt, SoundCue.BossStrike)]
    public void CuesThatComeTogetherDoNotStartOnTheSameSample(SoundCue a, SoundCue b) =>
        Assert.NotEqual(StartSpread.DelayOf(a, 0), StartSpread.DelayOf(b, 0));

    [Fact]
    public void ADelayedCopyIsTheSoundBehindSilence()
    {
        short[] samples = [5, -7, 9];

        var delayed = StartSpread.Delayed(samples, SoundCue.Hit, 1);

        var delay = StartSpread.DelayOf(SoundCue.Hit, 1);
        // Without a delay above zero, the comparison below would pass for a plain copy.
        Assert.True(delay > 0);
        Assert.Equal(new short[delay].Concat(samples), delayed);
    }
}
