using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>
/// Ends a run from outside the game, as the pause menu's Quit to menu does: the player falls as at
/// zero health, so the death panel shows the run's summary and pays its kills like any death.
/// </summary>
public static class RunEnding
{
    /// <summary>True in an arena whose death or win panel is showing.</summary>
    public static bool IsOver(World? world) => world?.FindComponent<PlayerHealth>() is { } health && IsOver(world, health);

    /// <summary>Ends the run in <paramref name="world"/>; false when there is no run or it has already ended.</summary>
    public static bool End(World world)
    {
        if (world.FindComponent<PlayerHealth>() is not { } health || IsOver(world, health))
        {
            return false;
        }

        health.Forfeit();
        return true;
    }

    /// <summary>True in an arena whose win panel is showing.</summary>
    public static bool IsWon(World? world) => world?.FindComponent<WinPanel>() is { Entity.ActiveSelf: true };

    private static bool IsOver(World world, PlayerHealth health) => health.IsDead || health.deathPanel is { ActiveSelf: true } || IsWon(world);
}
