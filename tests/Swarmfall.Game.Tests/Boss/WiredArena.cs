using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Scene;
using BossBehaviour = Swarmfall.Game.Enemies.Boss;

namespace Swarmfall.Game.Tests.Boss;

/// <summary>
/// The real arena with the boss, its win panel and the field pickups wired in the way the arena
/// is meant to carry them; the enemy spawner is held back and the first offer put away.
/// </summary>
internal sealed class WiredArena
{
    public WiredArena()
    {
        UIManager.enemiesKilled = 0;
        Test = new GameTestEngine(
            world =>
            {
                ArenaScene.Build(world);
                var player = world.Roots.Single(e => e.Name == "Player");
                world.Roots.Single(e => e.Name == "Pools").Require<Pools>().pools.AddRange(ArenaPickups.Pools());
                var boss = ArenaBoss.Build(world, player);
                world.Roots.Single(e => e.Name == "Enemy Spawner").Require<EnemySpawner>().boss = boss;
                ArenaPickups.Build(world, player);
                boss.Require<BossBehaviour>().winPanel = ArenaBoss.BuildWinPanel(world).Entity;
            },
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
