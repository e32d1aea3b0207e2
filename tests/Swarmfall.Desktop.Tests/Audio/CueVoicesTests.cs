/*
 * Exercises the per-cue limits in CueVoices: how many voices may sound at once and how long a gap
 * must pass between starts. Time is passed in as seconds, so the tests step through it without
 * waiting. A start draws a fresh gap around the cue's MinGapSeconds, which GapOf then reports, and
 * the sound's length divided by its pitch decides when its voice is free again.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class CueVoicesTests
{
    private const float Duration = 0.2f;

    private static CueVoices Voices() =>
        new(Enumerable.Repeat(Duration, Enum.GetValues<SoundCue>().Length).ToArray());

    [Theory]
    [InlineData(SoundCue.Hit)]
    [InlineData(SoundCue.Shot)]
    [InlineData(SoundCue.EnemyDeath)]
    [InlineData(SoundCue.PlayerHurt)]
    public void AHailOfCuesNeverSoundsMoreThanTheCuesVoices(SoundCue cue)
    {
        var voices = Voices();
        var rules = voices.PlaybackOf(cue);
        var started = 0;

        // A cue every millisecond for two seconds: far more than could ever be heard.
        for (var ms = 0; ms < 2000; ms++)
        {
            var now = ms / 1000.0;
            if (voices.TryStart(cue, now, 1f, out var voice))
            {
                started++;
                Assert.InRange(voice, 0, rules.MaxVoices - 1);
            }

            Assert.InRange(voices.Sounding(cue, now), 0, rules.MaxVoices);
        }

        // Never silent for longer than the longest gap or a whole sound, never faster than the shortest gap allows.
        Assert.True(started >= 2.0 / (Math.Max(1.5 * rules.MinGapSeconds, Duration) + 0.001) - 1, $"only {started} started");
        // The shortest gap is half of MinGapSeconds, so the two seconds hold at most that many
        // gaps, plus one for the first start. With a gap of 0.04 s that would be 2 / 0.02 + 1 =
        // 101 starts.
        Assert.True(started <= 2.0 / (0.5 * rules.MinGapSeconds) + 1, $"{started} started");
    }

    [Fact]
    public void ACueInsideItsGapIsDroppedAndOneAfterPlaysOnAFreeVoice()
    {
        var voices = Voices();

        Assert.True(voices.TryStart(SoundCue.Hit, 10.0, 1f, out var first));
        // The gap is drawn when a sound starts, so it must be read after the first start and
        // before the next one draws another.
        var gap = voices.GapOf(SoundCue.Hit);
        Assert.False(voices.TryStart(SoundCue.Hit, 10.0 + gap * 0.99, 1f, out _));
        // Counted from the first start, not from the refused try: a dropped cue does not prolong
        // the gap.
        Assert.True(voices.TryStart(SoundCue.Hit, 10.0 + (gap * 1.001), 1f, out var second));
        Assert.NotEqual(first, second);
        Assert.True(voices.TryStart(SoundCue.Shot, 10.0, 1f, out _), "each cue keeps its own gap");
    }

    [Fact]
    public void TheGapsAreDrawnAroundTheCuesOwnAndTheSameSeedDrawsTheSame()
    {
        var one = Voices();
        var other = Voices();
        var rules = one.PlaybackOf(SoundCue.Hit);
        var gaps = new List<double>();
        var voices = new List<int>();
        for (var ms = 0; ms < 3000; ms++)
        {
            var started = one.TryStart(SoundCue.Hit, ms / 1000.0, 1f, out var voice);
            // Both instances must get the same calls in the same order, or their random draws
            // would drift apart. The voice is compared on refused calls too.
            Assert.Equal(started, other.TryStart(SoundCue.Hit, ms / 1000.0, 1f, out var again));
            Assert.Equal(voice, again);
            if (started)
            {
                gaps.Add(one.GapOf(SoundCue.Hit));
                voices.Add(voice);
            }
        }

        Assert.All(gaps, gap => Assert.InRange(gap, 0.5 * rules.MinGapSeconds, 1.5 * rules.MinGapSeconds));
        Assert.Equal(rules.MinGapSeconds, gaps.Average(), 0.004);
        // Not a steady pulse: the gaps spread over most of their range, and the voices (the variants) take turns unevenly.
        Assert.True(gaps.Max() - gaps.Min() > 0.8 * rules.MinGapSeconds);
        Assert.True(voices.Distinct().Count() == rules.MaxVoices);
    }

    [Fact]
    public void WhenEveryVoiceSoundsTheCueIsDroppedUntilOneEnds()
    {
        // Sounds of a whole second outlast the loop below, so no voice ends while the others are
        // being filled.
        var voices = new CueVoices(Enumerable.Repeat(1f, Enum.GetValues<SoundCue>().Length).ToArray());
        var rules = voices.PlaybackOf(SoundCue.Hit);
        var now = 0.0;
        for (var v = 0; v < rules.MaxVoices; v++, now += rules.MinGapSeconds)
        {
            Assert.True(voices.TryStart(SoundCue.Hit, now, 1f, out _));
        }

        Assert.False(voices.TryStart(SoundCue.Hit, now, 1f, out _));
        // Voice 0 started at 0.0 and lasts 1 s, so it counts as free at exactly 1.0; the voices
        // started later are still sounding, which is why 0 is the one handed out.
        Assert.True(voices.TryStart(SoundCue.Hit, 1.0, 1f, out var freed));
        Assert.Equal(0, freed);
    }

    [Fact]
    public void AHigherPitchEndsSoonerAndClearingFreesEveryVoice()
    {
        var voices = Voices();

        // Pitch 2 plays the 0.2 s sound in 0.1 s, so it still sounds at 0.09 and is over at 0.11.
        Assert.True(voices.TryStart(SoundCue.Death, 0.0, 2f, out _));
        Assert.Equal(1, voices.Sounding(SoundCue.Death, Duration / 2 - 0.01));
        Assert.Equal(0, voices.Sounding(SoundCue.Death, Duration / 2 + 0.01));

        Assert.True(voices.TryStart(SoundCue.Win, 1.0, 1f, out _));
        voices.Clear();
        Assert.Equal(0, voices.Sounding(SoundCue.Win, 1.0));
        Assert.True(voices.TryStart(SoundCue.Win, 1.0, 1f, out _), "clearing forgets the gap too");
    }
}
