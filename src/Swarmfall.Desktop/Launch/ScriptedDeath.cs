using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// For looking at the death panel: once the run's first cards have been offered and the run has
/// carried on, the player takes a blow far beyond any health through its own damage path.
/// </summary>
public sealed class ScriptedDeath
{
    private const int Overwhelming = 1_000_000;

    private bool offerSeen;
    private bool done;

    public void ApplyWhenReady(Engine engine)
    {
        if (done || engine.World is not { BuildIndex: GameScenes.ArenaIndex } world)
        {
            return;
        }

        if (world.FindComponent<AugmentChooser>() is { OfferedCards.Count: > 0 } || world.FindComponent<TapToResume>() is not null)
        {
            offerSeen = true;
            return;
        }

        if (!offerSeen || world.FindComponent<PlayerHealth>() is not { } health)
        {
            return;
        }

        done = true;
        health.TakeDamage(Overwhelming, isCritical: false);
    }
}
