using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>
/// Picks a card from the keyboard or a pad while cards are offered: the card keys (1, 2 and 3)
/// press the card shown left, middle and right. The cards are buttons on a full-screen panel, so
/// the UI's focus moves among them with left and right and confirm presses the focused one. Every
/// pick goes through the card's button, the same press as a click.
/// </summary>
public sealed class CardKeyPicker : Behaviour
{
    public AugmentChooser? chooser;

    /// <summary>
    /// The card confirm would press, for the front end to mark: the focused card, or the left one
    /// before the focus has come to the offer; null while nothing is offered.
    /// </summary>
    public Entity? Highlighted
    {
        get
        {
            var offered = chooser?.OfferedCards;
            if (offered is not { Count: > 0 })
            {
                return null;
            }

            var focused = Engine.Ui.Focused?.Entity;
            for (var i = 0; i < offered.Count; i++)
            {
                if (ReferenceEquals(offered[i], focused))
                {
                    return focused;
                }
            }

            return offered[0];
        }
    }

    protected override void OnCreated() => chooser ??= Entity.Get<AugmentChooser>();

    protected override void OnFrame()
    {
        var offered = chooser?.OfferedCards;
        var digit = Engine.Input.DigitPressed;
        if (offered is { Count: > 0 } && digit >= 1 && digit <= offered.Count)
        {
            offered[digit - 1].Get<Button>()?.Press();
        }
    }
}
