/*
 * Pins how CueDirector decides whether a cue sounds, how loud and from where, using an explicit
 * clock and no audio device. Each test builds a director through the helper, which gives all cues
 * the same length, so the times at which copies overlap can be worked out by hand.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class CueDirectorTests
{
    private static CueDirector Director(float seconds = 1f) =>
        new(Enumerable.Repeat(seconds, Enum.GetValues<SoundCue>().Length).ToArray());

    [Fact]
    public void EachCopyStartsQuieterForTheCopiesOfItsCueStillSounding()
    {
        var director = Director();
        var gains = new List<float>();
        for (var ms = 0; ms < 1000 && gains.Count < 4; ms += 10)
        {
            // Starts too close together are refused, so time creeps on by 10 ms until four copies
            // have got through, all inside the first one's second; the nth gets 1/sqrt(n), so the
            // fourth gets 0.5.
            if (director.TryStart(SoundCue.EnemyDeath, ms / 1000.0, 0f, out var start))
            {
                gains.Add(start.Gain);
            }
        }

        Assert.Equal([1f, 1f / MathF.Sqrt(2f), 1f / MathF.Sqrt(3f), 0.5f], gains, (a, b) => Math.Abs(a - b) < 1e-6f);
        // Once they have all ended, the next copy is at full level again.
        Assert.True(director.TryStart(SoundCue.EnemyDeath, 5.0, 0f, out var later));
        Assert.Equal(1f, later.Gain);
    }

    [Fact]
    public void TheWeaponsDipUnderADangerCueAndComeBack()
    {
        var director = Director();

        Assert.Equal(1f, director.WeaponGain(10.0));
        Assert.True(director.TryStart(SoundCue.PlayerHurt, 10.0, 0f, out _));

        Assert.Equal(Duck.GainAt(0.1), director.WeaponGain(10.1));
        Assert.True(director.WeaponGain(10.1) < 0.5f);
        Assert.Equal(1f, director.WeaponGain(10.0 + Duck.Length));
    }

    [Fact]
    public void VoicesCarryTheirVariantsAndAHitUnderADeathIsDropped()
    {
        // Sounds of 0.05 s free their voices quickly, so many shots get through in two seconds and
        // each variant gets its turn.
        var director = Director(0.05f);
        var variants = new HashSet<int>();
        for (var ms = 0; ms < 2000; ms += 37)
        {
            if (director.TryStart(SoundCue.Shot, ms / 1000.0, 0f, out var start))
            {
                Assert.Equal(CueDirector.VariantOf(SoundCue.Shot, start.Voice), start.Variant);
                variants.Add(start.Variant);
            }
        }

        Assert.Equal(SoundEffects.VariantCount(SoundCue.Shot), variants.Count);
        // False means the hit is held until EndFrame, where a death in the same frame cancels it;
        // the next frame has no death, so its hit comes out with its own pan.
        Assert.False(director.Raise(SoundCue.Hit, 0.3f));
        Assert.True(director.Raise(SoundCue.EnemyDeath, 0.3f));
        Assert.False(director.EndFrame(out _));
        Assert.False(director.Raise(SoundCue.Hit, -0.4f));
        Assert.True(director.EndFrame(out var pan));
        Assert.Equal(-0.4f, pan);
    }
}
