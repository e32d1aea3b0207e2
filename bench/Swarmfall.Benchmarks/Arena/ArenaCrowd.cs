using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Benchmarks.Arena;

/// <summary>
/// The arena's real pools, enemies and player, with no spawner: every enemy copy of the four
/// tiers is taken from its pool at once on a ring around the player and left to chase it.
/// </summary>
public static class ArenaCrowd
{
    public static Engine Build(int ringRadius = 25)
    {
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());
        // The crowd would kill the player within seconds and the death slows time to a crawl, so the
        // player gets health enough to stand through any measurement.
        var preferences = PreferenceStore.InMemory();
        preferences.SetInt(PreferenceKeys.MaxHealth, 1_000_000_000);
        var engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Crowd", world => Scene(world))], Preferences = preferences });
        engine.Boot(0);
        var random = new Random(7);
        foreach (var tier in EnemyTemplates.All)
        {
            for (var i = 0; i < tier.PoolSize; i++)
            {
                var angle = random.NextSingle() * MathF.Tau;
                var at = new Vector3(MathF.Cos(angle) * ringRadius, 1f, MathF.Sin(angle) * ringRadius);
                Pools.Instance!.SpawnFromPool(tier.PoolTag, at, Quaternion.Identity);
            }
        }

        return engine;
    }

    public static int LiveEnemies(Engine engine)
    {
        var live = 0;
        foreach (var tier in EnemyTemplates.All)
        {
            foreach (var enemy in Pools.Instance!.CustomerDictionary[tier.PoolTag])
            {
                live += enemy.IsActive ? 1 : 0;
            }
        }

        return live;
    }

    private static void Scene(World world)
    {
        GameLayers.Configure(world.Engine.Physics.Layers);
        var launcher = world.Create("Launcher").Add(new ClosestProjectile { Enabled = false });
        world.Create("Pools").Add(new Pools { closest = launcher, pools = ArenaPools.Create() });
        world.Create("UI Manager").Add(new UIManager());
        var player = world.Create("Player", "Player");
        player.LocalPosition = new Vector3(0f, ArenaScene.PlayerHeight, 0f);
        player.Add(new Body { Mass = 20f });
        player.Add(new CapsuleVolume { Layer = GameLayers.Player });
        player.Add(new SphereVolume { Radius = ArenaScene.PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
        player.Add(new PlayerHealth());
        var floor = world.Create("Floor", "Ground");
        floor.Add(new BoxVolume { Size = new Vector3(ArenaScene.FloorExtent, 1f, ArenaScene.FloorExtent), Center = new Vector3(0f, -0.5f, 0f), Layer = GameLayers.Ground });
    }
}
