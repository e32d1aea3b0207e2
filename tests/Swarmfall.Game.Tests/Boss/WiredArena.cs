using Swarmfall.Game.Augments;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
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
        UIManager.enemiesKilled = 0;
        Test = new GameTestEngine(
            ArenaScene.Build,
            frameSeconds: 0.05f);
        var world = Test.World;
        Spawner = world.FindComponent<EnemySpawner>()!;
        Spawner.Enabled = false;
        Player = world.FindWithTag("Player")!;
        var chooser = world.FindComponent<AugmentChooser>()!;
        Test.Host.RunFrame();
        chooser.Close();
        chooser.tapToResume!.SetActive(false);
        Test.Engine.Clock.TimeScale = 1f;
    }

    public GameTestEngine Test { get; }

    public EnemySpawner Spawner { get; }

    public Entity Player { get; }
}
