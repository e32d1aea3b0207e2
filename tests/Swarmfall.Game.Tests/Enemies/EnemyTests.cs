/*
 * Checks an enemy's life from spawn to its return to the pool: movement, slows, damage, knockback,
 * the gem it drops and the delayed kill count. Each test builds an EnemyArena, spawns an enemy,
 * acts on it and then runs frames to reach the moment of interest. A killing blow takes effect in
 * two stages: gem, effects and disabled collider come at once, while the count and the return to
 * the pool follow half a second later. Timed checks therefore look shortly before and after that
 * point.
 */
using System.Numerics;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;

namespace Swarmfall.Game.Tests.Enemies;

public class EnemyTests
{
    [Fact]
    public void ThreeHitsKillAThirtyHealthEnemyAndHitsWhileDyingAreIgnored()
    {
        var arena = new EnemyArena();
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(10f, 1f, 0f));
        enemy.baseHealth = 30;
        enemy.health = 30;

        enemy.TakeDamage(10, false);
        enemy.TakeDamage(10, false);
        // Two hits leave 10 health, so nothing may drop yet.
        Assert.Empty(arena.ActiveGems("Experience"));
        enemy.TakeDamage(10, false);
        // The third hit has already killed it. Were this one counted, the figure would read 40 and
        // a second gem might drop.
        enemy.TakeDamage(10, false);

        // Hits in quick succession show as one figure of their total.
        Assert.Equal(["30"], arena.ActivePopUps().Select(p => p.TextMesh!.Text));
        Assert.Single(arena.ActiveGems("Experience"));
        Assert.False(enemy.isAlive);
        Assert.False(enemy.col!.Enabled);
        Assert.False(enemy.EnemyMesh!.IsActive);
        Assert.True(enemy.takeDamage!.IsPlaying);
        Assert.True(enemy.anim!.IsTriggerSet(Enemy.DeadTrigger));
    }

    [Fact]
    public void KillIsCountedHalfASecondAfterTheHitAndTheCopyReturnsTougherByThePlayersLevel()
    {
        var arena = new EnemyArena();
        var enemy = arena.Spawn(EnemyTiers.Tier2, new Vector3(10f, 1f, 0f));
        // Raised after the spawn, so the five extra health points can come only from the reset on
        // return.
        PlayerLevelManager.playerLevel = 5;

        enemy.TakeDamage(1000, false);
        // Just short of the half second: the enemy is dying, stands still and is not yet counted.
        // The next 0.04 seconds pass the mark.
        arena.Test.Host.RunSeconds(0.48f);
        Assert.Equal(0, UIManager.enemiesKilled);
        Assert.True(enemy.Entity.IsActive);
        Assert.Equal(Vector3.Zero, enemy.rb!.Velocity);

        arena.Test.Host.RunSeconds(0.04f);
        Assert.Equal(1, UIManager.enemiesKilled);
        Assert.False(enemy.Entity.IsActive);
        // The pooled copy must be fit for its next spawn: full health plus the player's level,
        // alive, collider on and mesh shown.
        Assert.Equal(EnemyTemplates.Tier2.BaseHealth + 5, enemy.health);
        Assert.True(enemy.isAlive);
        Assert.True(enemy.col!.Enabled);
        Assert.True(enemy.EnemyMesh!.ActiveSelf);

        // Back in its pool it is out of play: a blow that still reaches it kills nothing, drops no
        // second gem beside the one its death left.
        enemy.TakeDamage(1000, false);
        // Longer than the dying delay, so a second death wrongly started by the blow would have
        // been counted by now.
        arena.Test.Host.RunSeconds(1f);
        Assert.Equal((EnemyTemplates.Tier2.BaseHealth + 5, 1), (enemy.health, UIManager.enemiesKilled));
        Assert.Single(arena.ActiveGems("Experience1"));
    }

    [Fact]
    public void CriticalHitKnocksTheEnemyBackBeforeThePopUpIsPlaced()
    {
        var arena = new EnemyArena();
        var enemy = arena.Spawn(EnemyTiers.Tier4, new Vector3(3f, 1f, 4f));
        var before = enemy.Entity.Position;

        enemy.TakeDamage(7, true);

        var away = Vector3.Normalize(before - arena.Player.Position);
        // The push is 0.3 units straight away from the player. The distance check leaves room for
        // rounding.
        Assert.True(Vector3.Distance(before + (away * 0.3f), enemy.Entity.Position) < 1e-4f);
        var popUp = arena.ActivePopUps().Single();
        // Measured from the position after the push; a figure placed before it would be 0.3 units
        // off.
        Assert.Equal(enemy.Entity.Position + Vector3.UnitY, popUp.Entity.Position);
    }

    [Theory]
    [InlineData(0, "Experience")]
    [InlineData(1, "Experience1")]
    [InlineData(3, "Experience3")]
    public void KilledEnemyDropsTheGemOfItsNumberWhereItStood(int enemyNumber, string gemTag)
    {
        var arena = new EnemyArena(frameSeconds: 0.05f);
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(-6f, 1f, 2f));
        // The enemy comes from the Basic pool in each row, so the gem must follow this number and
        // not the tier.
        enemy.enemyNumber = enemyNumber;

        enemy.TakeDamage(100, false);
        // Gives the gem time to reach its scale of 0.7, yet ends before the enemy goes back to its
        // pool.
        arena.Test.Host.RunSeconds(0.3f);

        var gem = Assert.Single(arena.ActiveGems(gemTag));
        Assert.Equal(enemy.Entity.Position, gem.Position);
        Assert.Equal(0.7f, gem.LocalScale.X, 3);
    }

    [Fact]
    public void OverlappingSlowsLeaveTheOnceSlowedSpeed()
    {
        var arena = new EnemyArena();
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(20f, 1f, 0f));
        enemy.currentSpeed = 3.0f;

        // The arguments are seconds and percent. The first slow gives 3.0 × 0.8 = 2.4, the second,
        // a frame later, 2.4 × 0.8 = 1.92.
        enemy.slow(1, 20);
        arena.Test.Host.RunFrame();
        enemy.slow(1, 20);
        Assert.Equal(1.92f, enemy.currentSpeed, 4);

        arena.Test.Host.RunSeconds(1.1f);
        // Both slows have run out, yet the speed stays at 2.4 and does not return to 3.0. This
        // pins the present behaviour, so a change to how slows end will show here.
        Assert.Equal(2.4f, enemy.currentSpeed, 4);
    }

    [Fact]
    public void SingleSlowRestoresTheSpeedAfterItsDuration()
    {
        var arena = new EnemyArena();
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(20f, 1f, 0f));
        var speed = enemy.currentSpeed;

        enemy.slow(1, 20);
        arena.Test.Host.RunSeconds(0.9f);
        Assert.Equal(speed * 0.8f, enemy.currentSpeed, 4);
        arena.Test.Host.RunSeconds(0.2f);
        // Compared without tolerance: the old speed is put back exactly.
        Assert.Equal(speed, enemy.currentSpeed);
    }

    [Fact]
    public void EnemyRunsAtThePlayerAtItsSpeedAndHeightOne()
    {
        var arena = new EnemyArena();
        // Spawned at height 3 so that the check below shows the enemy being brought to height 1.
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(10f, 3f, 0f));
        arena.Test.Host.RunFrame();

        Assert.Equal(EnemyTemplates.Basic.Speed, enemy.rb!.Velocity.Length(), 3);
        Assert.True(enemy.rb.Velocity.X < 0f);
        Assert.Equal(1f, enemy.Entity.Position.Y);
        Assert.True(enemy.Entity.Forward.X < -0.9f);
    }

    [Fact]
    public void EnemyStandingOnThePlayerGetsNoVelocity()
    {
        var arena = new EnemyArena();
        arena.Player.Position = new Vector3(2f, 1f, 2f);
        // With both at the same point there is no direction to run in. Normalizing a zero vector
        // gives NaN, which would spread into velocity and position.
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(2f, 1f, 2f));
        arena.Test.Host.RunFrame();

        Assert.Equal(Vector3.Zero, enemy.rb!.Velocity);
        Assert.Equal(1f, enemy.Entity.Position.Y);
    }
}
