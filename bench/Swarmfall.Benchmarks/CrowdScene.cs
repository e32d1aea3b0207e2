/*
 * Builds and boots an engine whose single scene holds a requested number of volumes. Build sets
 * which layers meet, then boots scene 0, whose callback is Populate. Populate creates the floor,
 * player and weapon first, then scatters gems and enemies around the origin from a seeded random
 * sequence, so the same count gives the same layout. After that the behaviours drive the motion:
 * enemies chase the player while it circles.
 */
using System.Numerics;
using Swarmfall.Platform;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>
/// A running arena: the floor, a player circling with a pick-up sphere, a weapon orbiting the player,
/// gems on the ground and enemies that chase the player every step, so that they crowd and push.
/// </summary>
internal static class CrowdScene
{
    public static Engine Build(int volumes)
    {
        var engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Crowd", world => Populate(world, volumes))] });
        var layers = engine.Physics.Layers;
        layers.SetOnly(CrowdBounds.Ground, CrowdBounds.Weapon);
        layers.SetOnly(CrowdBounds.Gem, CrowdBounds.Player);
        layers.SetOnly(CrowdBounds.Enemy, CrowdBounds.Weapon, CrowdBounds.Player, CrowdBounds.Enemy);
        layers.SetOnly(CrowdBounds.Weapon, CrowdBounds.Enemy, CrowdBounds.Ground);
        // The layer rules are set before the scene boots, so no step runs under other rules.
        engine.Boot(0);
        return engine;
    }

    private static void Populate(World world, int volumes)
    {
        var random = new Random(11);
        var floor = world.Create("Floor", "Ground");
        floor.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.Add(new BoxVolume { Size = new Vector3(200f, 1f, 200f), Layer = CrowdBounds.Ground });

        // Created before the weapon and the enemies, which take this entity as their Around and
        // Target.
        var player = world.Create("Player", "Player");
        player.Add(new Body { Mass = 3f });
        player.Add(new CapsuleVolume { Center = Vector3.UnitY, Layer = CrowdBounds.Player });
        player.Add(new Circler());
        player.Add(new EventCounter());
        var pick = world.Create("Pick", parent: player);
        pick.Add(new SphereVolume { Radius = 2f, IsTrigger = true, Layer = CrowdBounds.Gem });

        var weapon = world.Create("Weapon");
        weapon.Add(new SphereVolume { Radius = 0.6f, IsTrigger = true, Layer = CrowdBounds.Weapon, Center = Vector3.UnitY });
        weapon.Add(new Orbiter { Around = player });
        weapon.Add(new EventCounter());

        // Four volumes so far; a twentieth of the rest are gems, the others enemies.
        var rest = volumes - 4;
        // Integer division rounds down: 2,000 volumes leave 1,996, of which 99 are gems and 1,897
        // enemies.
        var gems = rest / 20;
        // Allows 1.5 square units per volume, so the disc grows with the count and the density
        // stays about the same; 1,996 volumes give a radius of about 30.9.
        var radius = MathF.Sqrt(rest * 1.5f / MathF.PI);
        for (var i = 0; i < rest; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            // The square root spreads the volumes over the area instead of bunching them in the
            // middle, and the added 2 keeps them off the player's starting point.
            var distance = 2f + (radius * MathF.Sqrt(random.NextSingle()));
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            var entity = world.Create(i < gems ? "Gem" : "Enemy", i < gems ? "Experience" : "Enemy");
            entity.LocalPosition = at;
            if (i < gems)
            {
                entity.Add(new SphereVolume { Radius = 0.3f, IsTrigger = true, Layer = CrowdBounds.Gem, Center = new Vector3(0f, 0.3f, 0f) });
                // Gems stop here with a trigger only: no body, no chasing and no event counter.
                continue;
            }

            // Chaser requires a Body on its own entity when it starts, so the two must be added
            // together.
            entity.Add(new Body());
            entity.Add(new CapsuleVolume { Center = Vector3.UnitY, Layer = CrowdBounds.Enemy });
            entity.Add(new Chaser { Target = player });
            entity.Add(new EventCounter());
        }
    }
}
