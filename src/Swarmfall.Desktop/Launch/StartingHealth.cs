using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// For looking at the health bar at a given health: once the arena is up, the player's health is
/// set to it, past the maximum if it is larger, as health pickups can take it.
/// </summary>
public sealed class StartingHealth(int health)
{
    public const int Most = 1_000_000;

    private bool done;

    public void ApplyWhenReady(Engine engine)
    {
        if (done
            || engine.World is not { BuildIndex: GameScenes.ArenaIndex } world
            || world.FindComponent<PlayerHealth>() is not { } player)
        {
            return;
        }

        done = true;
        player.currentHealth = health;
        if (player.healthBar is not null)
        {
            player.healthBar.Value = health;
        }
    }
}
