using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Replay;

/// <summary>The line a run prints when its end panel opens, in the form of <c>simulate</c>'s lines.</summary>
public static class RunEndLine
{
    /// <summary>What the run in <paramref name="world"/> came to, or null while it goes on (or outside the arena).</summary>
    public static RunSummary? Read(World? world)
    {
        if (world is not { BuildIndex: GameScenes.ArenaIndex }
            || world.FindComponent<PlayerHealth>() is not { } health
            || world.FindComponent<EnemySpawner>() is not { } spawner)
        {
            return null;
        }

        RunEnd end;
        if (health.deathPanel is { IsActive: true })
        {
            end = RunEnd.Death;
        }
        else if (world.FindComponent<WinPanel>() is { Entity.IsActive: true })
        {
            end = RunEnd.Win;
        }
        else
        {
            return null;
        }

        var kills = UIManager.enemiesKilled;
        return new RunSummary(RunRules.Current.Seed, spawner.RunClock, PlayerLevelManager.playerLevel, kills, Coins.EarningsFor(kills), end, RunSummary.DamageSoFar());
    }
}
