using Swarmfall.Game.Augments;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// For measuring the heaviest arena: the first time the arena is up, every weapon card is pressed
/// to its last level through the cards' own press path, then the run is let go.
/// </summary>
public sealed class MaxedWeapons
{
    private const int Levels = 10;

    private bool done;

    public void ApplyWhenReady(Engine engine)
    {
        if (done
            || engine.World is not { BuildIndex: GameScenes.ArenaIndex } world
            || world.FindComponent<AugmentChooser>() is not { } chooser)
        {
            return;
        }

        done = true;
        foreach (var card in chooser.everyAugment)
        {
            if (card.Get<AugmentButton>() is not { isActive: true } || card.Get<CardPress>() is not { } press)
            {
                continue;
            }

            // Shown once so its first-showing hooks run, as they do when a card is offered.
            chooser.Entity.SetActive(true);
            card.SetActive(true);
            for (var level = 0; level < Levels; level++)
            {
                press.Press();
            }
        }

        chooser.tapToResume?.SetActive(false);
        engine.Clock.TimeScale = 1f;
    }
}
