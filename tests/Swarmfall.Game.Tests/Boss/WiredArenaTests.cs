/*
 * Checks the boss and the field pickups as they are wired in the real arena scene, where
 * WiredArena has disabled the enemy spawner. The tests therefore trigger the boss by hand, or let
 * the clock run until a pickup appears, and then read the result from the scene and the shared
 * pools.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Weapons;
using BossBehaviour = Swarmfall.Game.Enemies.Boss;

namespace Swarmfall.Game.Tests.Boss;

public class WiredArenaTests
{
    [Fact]
    public void TheBossComesOnTheSpawnersCallAndTheNearestShotNeverTakesIt()
    {
        var arena = new WiredArena();
        var boss = arena.Spawner.boss!;

        arena.Spawner.SpawnBoss();
        Assert.True(boss.IsActive);
        Assert.Equal(arena.Player.Position + new Vector3(-20f, 0f, 0f), boss.Position);

        // The boss stands at 3 units and the enemy at 12, so a launcher that considered the boss
        // would choose it. At 3 units the boss is also within attack range, which is why it cannot
        // move at the end.
        boss.Position = arena.Player.Position + new Vector3(-3f, 0f, 0f);
        var enemy = Pools.Instance!.SpawnFromPool(EnemyTiers.Basic, arena.Player.Position + new Vector3(12f, 0f, 0f), Quaternion.Identity)!;
        var launcher = arena.Player.FindChild("Launcher")!.Require<ClosestProjectile>();
        launcher.Enabled = true;
        arena.Test.Host.RunSeconds(1.1f);

        Assert.Same(enemy, launcher.target);
        Assert.Equal(1, arena.Test.Engine.Log.Count("Bosss"));
        Assert.False(boss.Require<BossBehaviour>().canMove);
    }

    [Fact]
    public void TheFirstHealthPickupLiesNearThePlayerWhereverThePlayerHasGone()
    {
        var arena = new WiredArena();
        // About 69 units from the world's centre, so a pickup laid around the centre could not be
        // within 15 units of the player.
        arena.Player.Position = new Vector3(-60f, 1f, 35f);

        arena.Test.Host.RunSeconds(59.9f);
        Assert.DoesNotContain(Pools.Instance!.CustomerDictionary[BuffSpawner.HealthTag], e => e.IsActive);
        // With frames of 0.05 s, 30 * 20 frames allow 30 s more before the wait counts as failed.
        Assert.True(arena.Test.Host.RunUntil(() => Pools.Instance.CustomerDictionary[BuffSpawner.HealthTag].Any(e => e.IsActive), 30 * 20));

        var pickup = Pools.Instance.CustomerDictionary[BuffSpawner.HealthTag].Single(e => e.IsActive);
        Assert.InRange(Vector3.Distance(pickup.Position, arena.Player.Position), 0f, 15f);
        Assert.Equal(arena.Player.Position.Y, pickup.Position.Y);
    }
}
