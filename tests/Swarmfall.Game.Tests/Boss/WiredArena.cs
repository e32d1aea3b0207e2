using Swarmfall.Game.Augments;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Boss;

/// <summary>
/// The real arena, which carries the boss, its win panel and the field pickups; the enemy
/// spawner is held back and the first offer put away.
/// </summary>
internal sealed class WiredArena
{
    public WiredArena()
    {
        Test = HeldArena.Start(frameSeconds: 0.05f);
        var world = Test.World;
        Spawner = world.FindComponent<EnemySpawner>()!;
        Player = world.FindWithTag("Player")!;
    }

    public GameTestEngine Test { get; }

    public EnemySpawner Spawner { get; }

    public Entity Player { get; }
}
