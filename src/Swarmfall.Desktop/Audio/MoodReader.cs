using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Reads the music's mood from the scene: the menu's piece on the launch and menu scenes, the
/// arena's in the arena with its enemies alive and its run clock. The enemies are counted every
/// <see cref="CountEveryFrames"/> frames (the layers glide over seconds anyway); nothing is allocated.
/// </summary>
public sealed class MoodReader
{
    public const int CountEveryFrames = 15;

    private World? world;
    private EnemySpawner? spawner;
    private int enemies;
    private int frames;

    public MusicMood Read(World? scene)
    {
        if (!ReferenceEquals(scene, world))
        {
            world = scene;
            spawner = scene?.FindComponent<EnemySpawner>();
            frames = 0;
        }

        if (scene is null)
        {
            return MusicMood.Silence;
        }

        if (scene.BuildIndex != GameScenes.ArenaIndex)
        {
            return new MusicMood(MusicScene.Menu, 0, 0f);
        }

        if (frames++ % CountEveryFrames == 0)
        {
            enemies = SceneCensus.CountActive(scene, Pools.EnemyTag);
        }

        return new MusicMood(MusicScene.Arena, enemies, spawner?.RunClock ?? 0f);
    }
}
