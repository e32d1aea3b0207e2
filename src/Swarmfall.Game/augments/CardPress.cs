using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>
/// What a press of a card runs, in order: the card's upgrade step, the icon step, the chooser's
/// record of the choice, and the closing of the chooser. A weapon card's press also switches its
/// weapon on. Mouse, touch and keys all press the card's button, so they all come through here.
/// </summary>
public sealed class CardPress : Behaviour
{
    public AugmentCard? card;
    public AugmentButton? augmentButton;

    /// <summary>The launcher a weapon card switches on at its first press; null for a passive card.</summary>
    public Behaviour? weapon;

    public void Press()
    {
        Sounds.Play(SoundCue.CardPress);
        Choose()?.Close();
    }

    /// <summary>
    /// A press short of closing the chooser: the weapon's switch-on, the upgrade step, the icon step
    /// and the chooser's record. A run's starting weapon is given this way before the first offer.
    /// Returns the chooser that recorded the choice, or null when the card has none.
    /// </summary>
    public AugmentChooser? Choose()
    {
        // Before the upgrade step: a weapon's first switch-on resets its statics, which must not undo the card's change.
        if (weapon is { Enabled: false })
        {
            weapon.Enabled = true;
        }

        card?.Clicked();
        augmentButton?.Clicked();
        var chooser = augmentButton?.chooser ?? card?.augment;
        if (chooser is null)
        {
            return null;
        }

        if (augmentButton is { isActive: true })
        {
            chooser.AddAugment(Entity);
        }
        else
        {
            chooser.AddPassiveAugment(Entity);
        }

        return chooser;
    }

    protected override void OnCreated()
    {
        card ??= Entity.Get<AugmentCard>();
        augmentButton ??= Entity.Get<AugmentButton>();
        if (Entity.Get<Button>() is { } button)
        {
            button.Pressed += Press;
        }
    }
}
