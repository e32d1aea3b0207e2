using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// The line a run prints when its end panel opens, in the form of <c>simulate</c>'s lines; its kills
/// and coins are those the panel counted and paid as it opened.
/// </summary>
public static class RunEndLine
{
    /// <summary>What the run in <paramref name="world"/> came to, or null while it goes on (or outside the arena).</summary>
    public static RunSummary? Read(World? world) =>
        world is { BuildIndex: GameScenes.ArenaIndex }
        && world.FindComponent<PlayerHealth>() is { } health
        && world.FindComponent<EnemySpawner>() is { } spawner
            ? Read(health, spawner, world.FindComponent<WinPanel>())
            : null;

    /// <summary>The same, from the arena's components found once (finding them walks the whole scene).</summary>
    public static RunSummary? Read(PlayerHealth health, EnemySpawner spawner, WinPanel? winPanel)
    {
        RunEnd end;
        int kills;
        if (health.deathPanel is { IsActive: true } panel)
        {
            end = RunEnd.Death;
            kills = panel.Get<DeathPanel>()?.Kills ?? UIManager.enemiesKilled;
        }
        else if (winPanel is { Entity.IsActive: true })
        {
            end = RunEnd.Win;
            kills = winPanel.Kills;
        }
        else
        {
            return null;
        }

        return new RunSummary(RunRules.Current.Seed, spawner.RunClock, PlayerLevelManager.playerLevel, kills, Coins.EarningsFor(kills), end, RunSummary.DamageSoFar());
    }
}
