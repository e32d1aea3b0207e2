using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The main menu's character cards. A click on a card, the digits 1 to 3, or left and right (A and
/// D, the pad's d-pad) choose; confirm (Enter, Space, the pad's A) presses the start button. Keys
/// rest while the reset question or the loading screen is up.
/// </summary>
public sealed class CharacterPicker : Behaviour
{
    /// <summary>One card per character, in the order of <see cref="CharacterChoice.All"/>.</summary>
    public List<Button> cards = [];

    /// <summary>The outline moved behind the chosen card.</summary>
    public Widget? frame;

    public Button? startButton;

    /// <summary>Screens over the menu that keep the keys to themselves while shown.</summary>
    public List<Entity> blockers = [];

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

        var input = Engine.Input;
        var count = Math.Min(cards.Count, CharacterChoice.All.Count);
        if (input.DigitPressed >= 1 && input.DigitPressed <= count)
        {
            Select(CharacterChoice.All[input.DigitPressed - 1]);
        }
        else if (input.NavigatePressed != 0 && count > 0)
        {
            var index = Math.Clamp(IndexOf(Selected) + input.NavigatePressed, 0, count - 1);
            Select(CharacterChoice.All[index]);
        }

        if (input.ConfirmPressed)
        {
            startButton?.Press();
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
