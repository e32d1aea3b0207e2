using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>
/// The arena at the load of a late run, with the game's own layers: enemies chasing the player,
/// weapon triggers moved by position (projectiles flying out and areas circling the player), gems
/// lying about for the player to walk over, and the floor.
/// </summary>
internal static class LateRunScene
{
    public const int Projectiles = 200;
    public const int Areas = 100;
    public const int Gems = 400;

    public static Engine Build(int enemies)
    {
        var engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Late run", world => Populate(world, enemies))] });
        GameLayers.Configure(engine.Physics.Layers);
        engine.Boot(0);
        return engine;
    }

    private static void Populate(World world, int enemies)
    {
        var random = new Random(5);
        var floor = world.Create("Floor", "Ground");
        floor.Add(new BoxVolume { Size = new Vector3(200f, 1f, 200f), Center = new Vector3(0f, -0.5f, 0f), Layer = GameLayers.Ground });

        var player = world.Create("Player", "Player");
        player.LocalPosition = Vector3.UnitY;
        player.Add(new Body { Mass = 20f });
        player.Add(new CapsuleVolume { Layer = GameLayers.Player });
        player.Add(new Circler());
        player.Add(new EventCounter());

        for (var i = 0; i < Projectiles; i++)
        {
            var shot = world.Create("Projectile");
            shot.Add(new SphereVolume { Radius = 0.3f, IsTrigger = true, Layer = GameLayers.Weapon });
            shot.Add(new Projectile { From = player, Heading = i * 0.7f });
            shot.Add(new EventCounter());
        }

        for (var i = 0; i < Areas; i++)
        {
            var area = world.Create("Area");
            area.Add(new SphereVolume { Radius = 1.2f, IsTrigger = true, Layer = GameLayers.Weapon });
            area.Add(new Orbiter { Around = player, Radius = 2f + (i % 10), Phase = i * 0.9f });
            area.Add(new EventCounter());
        }

        for (var i = 0; i < Gems; i++)
        {
            var gem = world.Create("Gem", "Experience");
            gem.LocalPosition = OnDisc(random, 2f, 25f) + new Vector3(0f, 0.5f, 0f);
            gem.Add(new SphereVolume { Radius = 0.5f, IsTrigger = true, Layer = GameLayers.Gem });
        }

        for (var i = 0; i < enemies; i++)
        {
            var enemy = world.Create("Enemy", "Enemy");
            enemy.LocalPosition = OnDisc(random, 8f, 8f + MathF.Sqrt(enemies)) + Vector3.UnitY;
            enemy.Add(new Body());
            enemy.Add(new CapsuleVolume { Layer = GameLayers.Enemy });
            enemy.Add(new Chaser { Target = player });
            enemy.Add(new EventCounter());
        }
    }

    /// <summary>A point on the ground between two distances from the centre, spread evenly over the ring.</summary>
    private static Vector3 OnDisc(Random random, float inner, float outer)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var distance = MathF.Sqrt(float.Lerp(inner * inner, outer * outer, random.NextSingle()));
        return new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
    }
}
