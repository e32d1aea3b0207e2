using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Blasts;

/// <summary>
/// A bare player where the arena's stands, the falling weapons' launchers built at it as the arena
/// builds them, the arena's real pools with the falling weapons' appended (or stand-ins), and a
/// floor like the arena's: tagged "Ground", its top at height 0. No spawner.
/// </summary>
internal sealed class BlastArena
{
    public static readonly Vector3 PlayerAt = TestArena.PlayerAt;

    public BlastArena(float frameSeconds = 0.02f, IEnumerable<Pools.Pool>? weaponPools = null)
    {
        BombeliArrow.explosiveRadius = BombeliArrow.StartRadius;
        Meteor.meteorRadius = Meteor.StartRadius;
        LightningDrop.lightningRadius = LightningDrop.StartRadius;
        var built = new TestArena()
            .ResetRun()
            .Layers()
            .Player()
            .Then((world, b) => Launchers = ArenaBlasts.Build(world, b.Player))
            .ArenaPoolsWith(weaponPools ?? ArenaBlasts.Pools())
            .Floor()
            .Build(frameSeconds);
        Test = built.Test;
        Player = built.Player;
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; }

    public BlastsLaunchers Launchers { get; private set; } = null!;

    public float Now => Test.Engine.Clock.Time;

    public void Run(float seconds) => Test.Host.RunSeconds(seconds);

    public Behaviour Launcher(Blast blast) => blast switch
    {
        Blast.Orb => Launchers.Bombeli,
        Blast.Meteor => Launchers.Meteor,
        _ => Launchers.Lightning,
    };

    public static string PoolTag(Blast blast) => blast switch
    {
        Blast.Orb => BombeliProjectile.PoolTag,
        Blast.Meteor => MeteorSpawner.PoolTag,
        _ => LightningSpawner.PoolTag,
    };

    public IReadOnlyCollection<Entity> Copies(Blast blast) => Pools.Instance!.CustomerDictionary[PoolTag(blast)];

    /// <summary>Takes the next copy from the weapon's pool at the player and launches it, as a volley does.</summary>
    public Entity Launch(Blast blast)
    {
        var copy = Pools.Instance!.SpawnFromPool(PoolTag(blast), Player.Position, Quaternion.Identity)!;
        switch (blast)
        {
            case Blast.Orb: copy.Require<BombeliArrow>().Spawn(); break;
            case Blast.Meteor: copy.Require<Meteor>().Spawn(); break;
            default: copy.Require<LightningDrop>().Spawn(); break;
        }

        return copy;
    }

    /// <summary>Where a launched copy comes down.</summary>
    public static Vector3 TargetOf(Entity copy) =>
        copy.Get<BombeliArrow>()?.target ?? copy.Get<Meteor>()?.target ?? copy.Require<LightningDrop>().target;

    /// <summary>
    /// An enemy from its pool, standing still exactly at <paramref name="at"/> after its start hook
    /// has run, with <paramref name="health"/> points.
    /// </summary>
    public Enemy Place(Vector3 at, int health = 1000, string tier = EnemyTiers.Basic) =>
        PlacedEnemy.Place(Test.Host, tier, at, health, speed: 0f);
}
