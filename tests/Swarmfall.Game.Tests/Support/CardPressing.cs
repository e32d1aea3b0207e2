using Swarmfall.Game.Augments;
using Swarmfall.Game.Player;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Support;

/// <summary>Finding a card in a chooser and pressing it, for the weapon groups' card rigs.</summary>
internal static class CardPressing
{
    public static T Find<T>(AugmentChooser chooser) where T : AugmentCard =>
        chooser.everyAugment.Select(e => e.Get<T>()).Single(c => c is not null)!;

    /// <summary>
    /// Presses <paramref name="card"/> through its button as a click would: a level-up opens the
    /// chooser when it is closed, and a card the offer did not draw is shown first.
    /// </summary>
    public static void Press(AugmentChooser chooser, PlayerLevelManager levels, AugmentCard card)
    {
        if (!chooser.Entity.IsActive)
        {
            levels.LevelUp();
        }

        card.Entity.SetActive(true);
        Assert.True(card.Entity.Get<Button>()!.Press());
    }
}
