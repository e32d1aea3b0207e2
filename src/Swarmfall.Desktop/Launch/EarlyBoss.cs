using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop.Launch;

/// <summary>For looking at the boss without playing twenty minutes: brings it in as soon as the arena is up.</summary>
public sealed class EarlyBoss
{
    private bool done;

    public void ApplyWhenReady(Engine engine)
    {
        if (done
            || engine.World is not { BuildIndex: GameScenes.ArenaIndex } world
            || world.FindComponent<EnemySpawner>() is not { } spawner)
        {
            return;
        }

        done = true;
        spawner.SpawnBoss();
    }
}
