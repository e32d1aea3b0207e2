/*
 * Checks that HitHold keeps back a frame's hit cue until the frame ends. Raise returns false for
 * Hit, which waits, and true for the other cues raised here; Release then tells whether the hit
 * plays and clears the frame.
 */
using Swarmfall.Desktop.Audio;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public class HitHoldTests
{
    [Theory]
    [InlineData("Hit", true)]
    [InlineData("Hit Hit Hit", true)]
    [InlineData("Hit EnemyDeath", false)]
    [InlineData("EnemyDeath Hit", false)]
    [InlineData("Hit Shot GemPickup", true)]
    [InlineData("EnemyDeath", false)]
    [InlineData("", false)]
    public void TheFramesHitPlaysAtItsEndUnlessAnEnemyDiedInIt(string raised, bool hitPlays)
    {
        var hold = new HitHold();

        foreach (var name in raised.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var cue = Enum.Parse<SoundCue>(name);
            Assert.Equal(cue != SoundCue.Hit, hold.Raise(cue));
        }

        // A death cancels the hit on either side of it, so the answer can't be settled before
        // Release.
        Assert.Equal(hitPlays, hold.Release());
        Assert.False(hold.Release(), "each frame starts afresh");
    }

    [Fact]
    public void ADeathOnlyCoversHitsOfItsOwnFrame()
    {
        var hold = new HitHold();
        hold.Raise(SoundCue.EnemyDeath);
        hold.Release();

        // The Release above closed the death's frame, so this hit stands alone.
        hold.Raise(SoundCue.Hit);

        Assert.True(hold.Release());
    }
}
