/*
 * Builds a small world for enemy tests on top of the static pools. The constructor resets the
 * run's static state, then boots an engine whose scene callback creates the player and the pools.
 * Spawning and the queries for active pop-ups and gems then go through Pools.Instance.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Support;

/// <summary>A player at the origin and the arena's real pools, with no spawner: tests place enemies themselves.</summary>
internal sealed class EnemyArena
{
    public EnemyArena(float frameSeconds = 0.02f)
    {
        // These values are static and outlive a test, so without the reset, kills and levels from
        // an earlier test would carry over.
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());
        UIManager.enemiesKilled = 0;
        PlayerLevelManager.playerLevel = 1;
        Test = new GameTestEngine(
            world =>
            {
                Player = world.Create("Player", "Player");
                var launcher = world.Create("Launcher").Add(new ClosestProjectile { Enabled = false });
                world.Create("Pools").Add(new Pools { closest = launcher, pools = ArenaPools.Create() });
            },
            frameSeconds: frameSeconds);
    }

    public GameTestEngine Test { get; }

    /// <summary>
    /// Filled in by the scene callback while the engine boots inside the constructor.
    /// </summary>
    public Entity Player { get; private set; } = null!;

    public Enemy Spawn(string tier, Vector3 at)
    {
        var enemy = Pools.Instance!.SpawnFromPool(tier, at, Quaternion.Identity)!.Get<Enemy>()!;
        // This frame lets the enemy's start hook run, but it also advances the world, so the enemy
        // may have moved a little from the given spot.
        Test.Host.RunFrame();
        return enemy;
    }

    /// <summary>
    /// Evaluated lazily: the pool is read when the result is enumerated, not when the method is
    /// called.
    /// </summary>
    public IEnumerable<DamagePopUp> ActivePopUps() =>
        Pools.Instance!.CustomerDictionary[DamagePopUp.PoolTag].Where(e => e.IsActive).Select(e => e.Get<DamagePopUp>()!);

    public IEnumerable<Entity> ActiveGems(string tag) => Pools.Instance!.CustomerDictionary[tag].Where(e => e.IsActive);
}
