using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>
/// Picks a card from the keyboard or a pad while cards are offered: digits 1, 2 and 3 press the
/// card shown left, middle and right; left and right move a highlight that confirm presses. Every
/// pick goes through the card's button, the same press as a click.
/// </summary>
public sealed class CardKeyPicker : Behaviour
{
    public AugmentChooser? chooser;

    /// <summary>Index of the highlighted card among the offered ones.</summary>
    public int highlightedIndex;

    /// <summary>The highlighted card, for the front end to mark; null while nothing is offered.</summary>
    public Entity? Highlighted
    {
        get
        {
            var offered = chooser?.OfferedCards;
            return offered is { Count: > 0 } ? offered[Math.Clamp(highlightedIndex, 0, offered.Count - 1)] : null;
        }
    }

    protected override void OnCreated() => chooser ??= Entity.Get<AugmentChooser>();

    protected override void OnEnabled() => highlightedIndex = 0;

    protected override void OnFrame()
    {
        var offered = chooser?.OfferedCards;
        if (offered is not { Count: > 0 })
        {
            return;
        }

        var input = Engine.Input;
        if (input.DigitPressed >= 1 && input.DigitPressed <= offered.Count)
        {
            Press(offered[input.DigitPressed - 1]);
            return;
        }

        if (input.NavigatePressed != 0)
        {
            highlightedIndex = Math.Clamp(highlightedIndex + input.NavigatePressed, 0, offered.Count - 1);
        }

        if (input.ConfirmPressed && Highlighted is { } card)
        {
            Press(card);
        }
    }

    private static void Press(Entity card) => card.Get<Button>()?.Press();
}
