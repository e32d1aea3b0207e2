/*
 * Boots the game's scenes in an engine and checks where StartingCrowd puts its enemies. Each test
 * boots one scene, calls PlaceWhenReady by hand without running a frame, then reads the active
 * enemies back from the world. The arena must receive exactly the requested number, and the menu
 * none.
 */
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests;

public sealed class StartingCrowdTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(137)]
    [InlineData(500)]
    public void TheCrowdStandsAroundThePlayerOnceWithEveryEnemyItsOwnCopy(int size)
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.ArenaIndex);
        var crowd = new StartingCrowd(size);

        crowd.PlaceWhenReady(engine);
        // The repeat must change nothing: for size 137, a second placement with room in the pool
        // would leave 274 active.
        crowd.PlaceWhenReady(engine);

        // A pool asked for more than it holds moves a copy already out: fewer would be active,
        // and two would share a spot.
        var enemies = ArenaEnemies.Active(engine.World!);
        Assert.Equal(size, enemies.Count);
        Assert.Equal(size, SceneCensus.CountActive(engine.World, Pools.EnemyTag));
        Assert.Equal(size, enemies.Select(e => (e.Position.X, e.Position.Z)).Distinct().Count());
        var player = engine.World!.FindWithTag("Player")!.Position;
        Assert.All(enemies, e =>
        {
            Assert.Equal(Enemy.Height, e.Position.Y);
            Assert.InRange(HorizontalDistance(e, player), 4.9f, 26.1f);
        });
    }

    [Fact]
    public void OutsideTheArenaNothingIsPlaced()
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.MenuIndex);

        new StartingCrowd(10).PlaceWhenReady(engine);

        Assert.Equal(0, SceneCensus.CountActive(engine.World, Pools.EnemyTag));
    }

    /// <summary>
    /// Measures in the X-Z plane only, so a difference in height between enemy and player does not
    /// count: offsets of 3 and 4 give 5.
    /// </summary>
    private static float HorizontalDistance(Entity enemy, System.Numerics.Vector3 player) =>
        MathF.Sqrt(((enemy.Position.X - player.X) * (enemy.Position.X - player.X)) + ((enemy.Position.Z - player.Z) * (enemy.Position.Z - player.Z)));
}
