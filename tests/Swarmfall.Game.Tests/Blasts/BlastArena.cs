using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Blasts;

/// <summary>
/// A bare player where the arena's stands, the falling weapons' launchers built at it as the arena
/// builds them, the arena's real pools with the falling weapons' appended (or stand-ins), and a
/// floor like the arena's: tagged "Ground", its top at height 0. No spawner.
/// </summary>
internal sealed class BlastArena
{
    public static readonly Vector3 PlayerAt = new(0f, ArenaScene.PlayerHeight, 0f);

    public BlastArena(float frameSeconds = 0.02f, IEnumerable<Pools.Pool>? weaponPools = null)
    {
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());
        UIManager.enemiesKilled = 0;
        PlayerLevelManager.playerLevel = 1;
        BombeliArrow.explosiveRadius = BombeliArrow.StartRadius;
        Meteor.meteorRadius = Meteor.StartRadius;
        LightningDrop.lightningRadius = LightningDrop.StartRadius;
        Test = new GameTestEngine(
            world =>
            {
                GameLayers.Configure(world.Engine.Physics.Layers);
                Player = world.Create("Player", "Player");
                Player.LocalPosition = PlayerAt;
                Launchers = ArenaBlasts.Build(world, Player);
                var pools = ArenaPools.Create();
                pools.AddRange(weaponPools ?? ArenaBlasts.Pools());
                world.Create("Pools").Add(new Pools { pools = pools });
                world.Create("Floor", GroundTag.Value).Add(new BoxVolume
                {
                    Size = new Vector3(ArenaScene.FloorExtent, 1f, ArenaScene.FloorExtent),
                    Center = new Vector3(0f, -0.5f, 0f),
                    Layer = GameLayers.Ground,
                });
            },
            frameSeconds: frameSeconds);
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; private set; } = null!;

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
