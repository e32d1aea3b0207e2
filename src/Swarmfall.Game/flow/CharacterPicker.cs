using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The main menu's character cards. A click on a card, the card keys (1 to 3), or the UI's focus
/// coming to a card with the direction keys or a pad choose; the pointer resting on a card moves
/// the focus there without choosing. The start button takes
/// the focus first, so confirm starts the run with the character chosen. The card keys rest while
/// the reset question or the loading screen is up.
/// </summary>
public sealed class CharacterPicker : Behaviour
{
    /// <summary>One card per character, in the order of <see cref="CharacterChoice.All"/>.</summary>
    public List<Button> cards = [];

    /// <summary>The outline moved behind the chosen card.</summary>
    public Widget? frame;

    /// <summary>Screens over the menu that keep the keys to themselves while shown.</summary>
    public List<Entity> blockers = [];

    // The focused button last frame, so only the focus's arrival on a card chooses.
    private Button? lastFocused;

    public CharType Selected => CharacterChoice.Chosen;

    public void Select(CharType type)
    {
        CharacterChoice.Chosen = type;
        Show();
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < cards.Count && i < CharacterChoice.All.Count; i++)
        {
            var type = CharacterChoice.All[i];
            cards[i].Pressed += () => Select(type);
        }

        Show();
    }

    protected override void OnFrame()
    {
        if (IsBlocked())
        {
            return;
        }

        var count = Math.Min(cards.Count, CharacterChoice.All.Count);
        var focused = Engine.Ui.Focused;
        if (!ReferenceEquals(focused, lastFocused))
        {
            lastFocused = focused;
            var input = Engine.Input;
            var byKeys = input.NavigatePressed != 0 || input.NavigateUpDown != 0;
            var card = focused is null ? -1 : cards.IndexOf(focused);
            if (byKeys && card >= 0 && card < count)
            {
                Select(CharacterChoice.All[card]);
            }
        }

        var digit = Engine.Input.DigitPressed;
        if (digit >= 1 && digit <= count)
        {
            Select(CharacterChoice.All[digit - 1]);
        }
    }

    private bool IsBlocked()
    {
        for (var i = 0; i < blockers.Count; i++)
        {
            if (blockers[i].IsActive)
            {
                return true;
            }
        }

        return false;
    }

    private void Show()
    {
        var index = IndexOf(Selected);
        if (frame is not null && index < cards.Count)
        {
            frame.AnchoredPosition = cards[index].AnchoredPosition;
        }
    }

    private static int IndexOf(CharType type)
    {
        for (var i = 0; i < CharacterChoice.All.Count; i++)
        {
            if (CharacterChoice.All[i] == type)
            {
                return i;
            }
        }

        return 0;
    }
}
