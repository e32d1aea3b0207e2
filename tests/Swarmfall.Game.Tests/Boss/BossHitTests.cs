/*
 * Checks the damage marker that the boss's strike leaves behind, spawned here directly from its
 * template without a boss attack. One test moves the player in and out of it to count the hits,
 * and the other follows its fade until it is destroyed.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Game.Tests.Boss;

public class BossHitTests
{
    [Fact]
    public void TheMarkerHurtsOnlyThePlayerFortyOncePerEntry()
    {
        var arena = new BossArena();
        var bystander = Pools.Instance!.SpawnFromPool(EnemyTiers.Basic, new Vector3(2f, 1f, 0f), Quaternion.Identity)!.Get<Enemy>()!;
        // Switched off so that it stays put and does not interfere, and given only 10 health so
        // that a hit of 40 could not go unnoticed.
        bystander.Enabled = false;
        bystander.health = 10;
        arena.Test.World.Spawn(BossTemplates.HitMarker, arena.Player.Position, Quaternion.Identity);

        // Five frames inside cost one hit, 100 − 40 = 60. Only leaving and entering again brings
        // the second, 60 − 40 = 20.
        arena.Test.Host.RunFrames(5);
        Assert.Equal(60f, arena.Health.currentHealth);
        Assert.Equal(10, bystander.health);

        arena.Player.Position += new Vector3(0f, 0f, 10f);
        arena.Test.Host.RunFrames(2);
        arena.Player.Position -= new Vector3(0f, 0f, 10f);
        arena.Test.Host.RunFrames(2);
        Assert.Equal(20f, arena.Health.currentHealth);
    }

    [Fact]
    public void TheMarkerFadesAndIsGoneAfterAboutOneAndAHalfSeconds()
    {
        var arena = new BossArena();
        var marker = arena.Test.World.Spawn(BossTemplates.HitMarker, new Vector3(20f, 1f, 0f), Quaternion.Identity);
        var hit = marker.Require<BossHit>();

        arena.Test.Host.RunSeconds(0.7f);
        Assert.Equal(1f - (0.7f * hit.disappearSpeed), hit.sprite!.Color.A, 2);
        // This reaches 1.36 s and the next run 1.46 s, so the marker must vanish between those two
        // times.
        arena.Test.Host.RunSeconds(0.66f);
        Assert.False(marker.IsDestroyed);

        arena.Test.Host.RunSeconds(0.1f);
        Assert.True(marker.IsDestroyed);
    }
}
