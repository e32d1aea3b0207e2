using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Pickups;

/// <summary>
/// A spawner standing still away from the origin and pools big enough that every placement of a
/// long run takes a fresh copy, each copy logging when it is placed.
/// </summary>
internal sealed class PickupField
{
    public const int PoolSize = 16;

    public static readonly Vector3 SpawnerAt = new(40f, 1f, -25f);

    public PickupField()
    {
        Test = new GameTestEngine(
            world =>
            {
                world.Create("Pools").Add(new Pools
                {
                    pools =
                    [
                        new(BuffSpawner.HealthTag, Logged(BuffSpawner.HealthTag, PickupTemplates.BuildHealth, Health), PoolSize),
                        new(BuffSpawner.MagnetTag, Logged(BuffSpawner.MagnetTag, PickupTemplates.BuildMagnet, Magnet), PoolSize),
                    ],
                });
                var spawner = world.Create("Buff Spawner");
                spawner.LocalPosition = SpawnerAt;
                spawner.Add(new BuffSpawner());
            },
            frameSeconds: 0.25f);
    }

    public GameTestEngine Test { get; }

    public List<(long Ticks, Entity Copy)> Health { get; } = [];

    public List<(long Ticks, Entity Copy)> Magnet { get; } = [];

    private static EntityTemplate Logged(string tag, Action<Entity> build, List<(long Ticks, Entity Copy)> log) =>
        new(tag, copy =>
        {
            build(copy);
            copy.Add(new PlacementLog(log));
        }, tag: tag);
}
