using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The field pickups: their pools and the spawner that follows the player and drops them round it.</summary>
public static class ArenaPickups
{
    public static List<Pools.Pool> Pools() =>
    [
        new(BuffSpawner.HealthTag, PickupTemplates.Health, PickupTemplates.HealthPoolSize),
        new(BuffSpawner.MagnetTag, PickupTemplates.Magnet, PickupTemplates.MagnetPoolSize),
    ];

    public static BuffSpawner Build(World world, Entity player)
    {
        // FollowPlayer's offset cancels its one unit down: pickups lie at the player's height, like dropped gems.
        var spawner = world.Create("Buff Spawner");
        spawner.LocalPosition = player.LocalPosition;
        spawner.Add(new FollowPlayer { offset = Vector3.UnitY });
        return spawner.Add(new BuffSpawner());
    }
}
