using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Flow;

/// <summary>The main menu's difficulty button: a press switches between Standard and Gentle, and its caption names the one chosen.</summary>
public sealed class DifficultyPicker : Behaviour
{
    public static readonly Rgba StandardColor = Rgba.FromBytes(84, 92, 124);
    public static readonly Rgba GentleColor = Rgba.FromBytes(60, 140, 130);

    public Button? button;
    public Label? caption;

    /// <summary>The button's caption for <paramref name="difficulty"/>.</summary>
    public static string CaptionOf(Difficulty difficulty) => difficulty == Difficulty.Gentle ? "Difficulty: Gentle" : "Difficulty: Standard";

    public void Switch()
    {
        DifficultyChoice.Chosen = DifficultyChoice.Next(DifficultyChoice.Chosen);
        Show();
    }

    protected override void OnCreated()
    {
        if (button is not null)
        {
            button.Pressed += Switch;
        }

        Show();
    }

    private void Show()
    {
        var chosen = DifficultyChoice.Chosen;
        if (caption is not null)
        {
            caption.Text = CaptionOf(chosen);
        }

        if (button is not null)
        {
            button.Color = chosen == Difficulty.Gentle ? GentleColor : StandardColor;
        }
    }
}
