using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Replay;

/// <summary>Asks after every frame whether a run has ended, finding the arena's components once per world (finding them walks the whole scene).</summary>
public sealed class RunEndWatch
{
    private World? watched;
    private PlayerHealth? health;
    private EnemySpawner? spawner;
    private WinPanel? winPanel;

    /// <summary>What the run in <paramref name="world"/> came to, or null while it goes on or outside a run.</summary>
    public RunSummary? Summary(World? world)
    {
        if (world is null)
        {
            return null;
        }

        if (!ReferenceEquals(world, watched))
        {
            watched = world;
            health = world.FindComponent<PlayerHealth>();
            spawner = world.FindComponent<EnemySpawner>();
            winPanel = world.FindComponent<WinPanel>();
        }

        return health is null || spawner is null ? null : RunEndLine.Read(health, spawner, winPanel);
    }
}
