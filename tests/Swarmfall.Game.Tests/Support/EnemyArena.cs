/*
 * Builds a small arena around a disabled launcher, then spawns enemies and lists active pooled
 * objects through the static `Pools.Instance`.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Support;

/// <summary>A player at the origin and the arena's real pools, with no spawner: tests place enemies themselves.</summary>
internal sealed class EnemyArena
{
    public EnemyArena(float frameSeconds = 0.02f)
    {
        // Filled while the engine boots and read by the `closest` callback, so the part creating
        // it must come before the pools.
        ClosestProjectile? launcher = null;
        var built = new TestArena()
            .ResetRun()
            .Player(at: Vector3.Zero)
            .Then((world, _) => launcher = world.Create("Launcher").Add(new ClosestProjectile { Enabled = false }))
            .Pools(closest: _ => launcher)
            .Build(frameSeconds);
        Test = built.Test;
        Player = built.Player;
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; }

    /// <summary>
    /// Runs one frame so the enemy's start hook has run on return; it may have moved from `at` by
    /// then.
    /// </summary>
    public Enemy Spawn(string tier, Vector3 at)
    {
        var enemy = Pools.Instance!.SpawnFromPool(tier, at, Quaternion.Identity)!.Get<Enemy>()!;
        Test.Host.RunFrame();
        return enemy;
    }

    /// <summary>
    /// Evaluated lazily: a result kept across frames reads the pool again each time it is
    /// enumerated.
    /// </summary>
    public IEnumerable<DamagePopUp> ActivePopUps() =>
        Pools.Instance!.CustomerDictionary[DamagePopUp.PoolTag].Where(e => e.IsActive).Select(e => e.Get<DamagePopUp>()!);

    public IEnumerable<Entity> ActiveGems(string tag) => Pools.Instance!.CustomerDictionary[tag].Where(e => e.IsActive);
}
