/*
 * Checks how gems become experience and levels, and what happens in the second between filling the
 * bar and the level-up. In that second the pick sphere is off, and gems that touch the player's
 * body are kept apart as surplus, added once the level has risen. The tests drop gems or a magnet
 * near a PlayerRig, run short stretches of time and read the static counters and the rig's
 * widgets. After a level-up the clock stands still for the card offer, so tests that go on put the
 * offer away first.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Player;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Game.Tests.Player;

public class ExperienceTests
{
    [Fact]
    public void TenSmallGemsReachTheFirstLevelUpWhichComesOneSecondLater()
    {
        var rig = new PlayerRig();
        // A plain gem is worth 100 and the first level needs 1000, so nine stop at 900 and the
        // tenth fills the bar.
        for (var i = 0; i < 9; i++)
        {
            rig.DropGem();
        }

        Assert.Equal(900, PlayerLevelManager.currentExp);
        Assert.False(rig.Levels.leveledUp);
        rig.DropGem();

        Assert.True(rig.Levels.leveledUp);
        Assert.True(rig.Burst.IsPlaying);
        // The pick sphere goes off at once, while the level itself rises a second later.
        Assert.False(rig.Levels.col!.Enabled);
        rig.Test.Host.RunSeconds(0.9f);
        Assert.Equal(1, PlayerLevelManager.playerLevel);

        // Completes the second begun by the 0.9 s above; the level, the next need, the stopped
        // clock and the offer all come together here.
        rig.Test.Host.RunSeconds(0.1f);
        Assert.Equal(2, PlayerLevelManager.playerLevel);
        Assert.Equal(0, PlayerLevelManager.currentExp);
        Assert.Equal(2000, rig.Levels.expToLevel);
        Assert.Equal("Lv 2", rig.LevelText.Text);
        Assert.Equal(0f, rig.Test.Engine.Clock.TimeScale);
        Assert.True(rig.Chooser.Entity.IsActive);
        Assert.NotEmpty(rig.Chooser.OfferedCards);
        Assert.True(rig.Levels.col.Enabled);
        Assert.Equal((2000f, 0f), (rig.LevelBar.Max, rig.LevelBar.Value));
    }

    [Fact]
    public void BigGemNearTheNeedCarriesTheRestOver()
    {
        var rig = new PlayerRig();
        PlayerLevelManager.currentExp = 900;

        rig.DropGem("Experience4");
        // The gem brings 1500, counted in full although only 100 were missing. The level-up then
        // takes off 1000 and leaves 1400.
        Assert.Equal(2400, PlayerLevelManager.currentExp);
        rig.Test.Host.RunSeconds(1f);

        Assert.Equal(2, PlayerLevelManager.playerLevel);
        Assert.Equal(1400, PlayerLevelManager.currentExp);
        Assert.Equal(2000, rig.Levels.expToLevel);
    }

    [Fact]
    public void AGemOnThePlayersBodyInThePendingSecondIsSurplusAddedAfterTheLevelRisesAndShownOnlyAtTheNextGem()
    {
        var rig = new PlayerRig();
        PlayerLevelManager.currentExp = 900;
        rig.DropGem();
        Assert.False(rig.Levels.col!.Enabled);

        // Dropped half a unit from the player: inside its body, which collects while the pick sphere is off.
        var late = rig.DropGem("Experience3");

        // The 400 are held apart, so the need taken off at the level-up is not mixed with them.
        Assert.Equal(400, rig.Levels.surPlusExp);
        // The gem's own volume is off after the first touch, so it cannot be counted again when
        // the pick sphere returns.
        Assert.False(late.Require<SphereVolume>().Enabled);
        rig.Test.Host.RunSeconds(1f);
        rig.PutOfferAway();

        Assert.Equal(400, PlayerLevelManager.currentExp);
        Assert.Equal(0, rig.Levels.surPlusExp);
        // The surplus is in the total but not yet on the bar; the next gem of 200 brings the bar
        // to 600.
        Assert.Equal(0f, rig.LevelBar.Value);
        rig.DropGem("Experience1");
        Assert.Equal(600f, rig.LevelBar.Value);
    }

    /// <summary>
    /// At 0.9 units the gem touches the body and becomes surplus at once. At 2 units it is within
    /// reach of the pick sphere alone and has to wait until that is on again.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 100)]
    [InlineData(2f, 0)]
    public void AKillBesideThePlayerInThePendingSecondGivesItsGemOnceWhetherOnTheBodyOrOnlyInThePickRange(float distance, int surplus)
    {
        var rig = new PlayerRig();
        PlayerLevelManager.currentExp = 900;
        rig.DropGem();
        // Tough enough that the mage's own shot cannot kill it first; the blow below does.
        var enemy = PlacedEnemy.Place(rig.Test.Host, EnemyTiers.Basic, rig.Player.Position + new Vector3(distance, 0f, 0f), health: 1000, speed: 0f);
        // Sets the distance again right before the blow, since the gem falls where the enemy
        // stands and the two cases differ by that distance.
        enemy.Entity.Position = rig.Player.Position + new Vector3(distance, 0f, 0f);

        enemy.TakeDamage(5000, false);

        // The pool moves each copy it hands out to the back of its queue.
        var gem = Pools.Instance!.CustomerDictionary["Experience"].Last();
        Assert.True(gem.IsActive);
        rig.Test.Host.RunFrame();
        Assert.Equal(surplus, rig.Levels.surPlusExp);

        rig.Test.Host.RunSeconds(1f);
        Assert.Equal(2, PlayerLevelManager.playerLevel);
        rig.PutOfferAway();
        rig.Test.Host.RunSeconds(0.5f);

        // Both ways end alike: 900 + 100 - 1000 leaves 0, and the late gem adds its 100 once.
        Assert.Equal(100, PlayerLevelManager.currentExp);
        Assert.False(gem.IsActive);
    }

    [Fact]
    public void EveryGemAMagnetPullsInAcrossALevelUpIsCountedOnce()
    {
        var rig = new PlayerRig();
        PlayerLevelManager.currentExp = 900;
        // Ten gems of 200 at distances from 10 to 19 units, each in another direction, so they
        // start outside the pick range and arrive at different moments.
        var gems = Enumerable.Range(0, 10)
            .Select(i => rig.Take("Experience1", rig.Player.Position + (new Vector3(MathF.Cos(i), 0f, MathF.Sin(i)) * (10f + i))))
            .ToList();
        rig.Pickup("Magnet", rig.Player.Position + new Vector3(0.5f, 0f, 0f));

        // The first gem in fills the bar; the other nine arrive in the pending second.
        rig.Test.Host.RunSeconds(0.8f);
        Assert.True(rig.Levels.leveledUp);
        // The first gem makes 1100, enough for the level; the nine after it make 9 x 200 = 1800.
        Assert.Equal(1800, rig.Levels.surPlusExp);
        rig.Test.Host.RunSeconds(0.6f);
        rig.PutOfferAway();
        rig.Test.Host.RunSeconds(0.5f);

        Assert.Equal(2, PlayerLevelManager.playerLevel);
        // Comes to 1900. A gem lost or counted twice at the level-up would move this by 200.
        Assert.Equal(900 + (10 * 200) - 1000, PlayerLevelManager.currentExp);
        Assert.All(gems, gem => Assert.False(gem.IsActive));
    }

    [Fact]
    public void CollectedGemFliesInAndIsBackInItsPoolWithScaleZeroWithinHalfASecond()
    {
        var rig = new PlayerRig();
        var gem = rig.Take("Experience2", rig.Player.Position + new Vector3(1.5f, 0f, 0f));

        rig.Test.Host.RunSeconds(0.1f);
        Assert.True(gem.IsActive);
        // Brings the time to 0.46 s, within the half second the flight may take.
        rig.Test.Host.RunSeconds(0.36f);

        Assert.False(gem.IsActive);
        // The copy goes back to the pool shrunk to nothing, so its scale has to be set again
        // before it can be seen anew.
        Assert.Equal(Vector3.Zero, gem.LocalScale);
        Assert.Equal(300, PlayerLevelManager.currentExp);
    }

    [Fact]
    public void MagnetPullsAFarGemInAboutHalfASecondAndEndsFourSecondsLater()
    {
        var rig = new PlayerRig();
        var gem = rig.Take("Experience", rig.Player.Position + new Vector3(15f, 0f, 0f));
        // Half a unit from the player, so it is picked up at once and the pull on the gem 15 units
        // away begins.
        var magnet = rig.Pickup("Magnet", rig.Player.Position + new Vector3(0.5f, 0f, 0f));

        rig.Test.Host.RunSeconds(0.1f);
        Assert.True(Experience.collected);
        Assert.False(magnet.IsActive);
        rig.Test.Host.RunSeconds(0.45f);
        Assert.Equal(100, PlayerLevelManager.currentExp);
        // The gem may have reached the player or already be back in its pool after 0.55 s; both
        // count as arrived.
        Assert.True(Vector3.Distance(gem.Position, rig.Player.Position) < 0.01f || !gem.IsActive);

        // Brings the total to 4.05 s, just past the end of the pull.
        rig.Test.Host.RunSeconds(3.5f);
        Assert.False(Experience.collected);
    }

    [Fact]
    public void TheMagnetPullDoesNotCarryIntoTheNextRun()
    {
        // The flag is static and would outlast a run that ended in mid-pull, so starting a new run
        // has to clear it.
        Experience.collected = true;
        _ = new PlayerRig();
        Assert.False(Experience.collected);
    }
}
