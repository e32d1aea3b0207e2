using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// How a button answers the pointer: darker and pressed in a little while held, its plain (or
/// dimmed) colour otherwise. Resting on a button draws nothing of its own: the pointer moves the
/// focus there, and the focus has the one outline (<see cref="Shell.FocusHighlight"/>).
/// </summary>
/// <param name="Fill">The button's colour.</param>
/// <param name="Outline">The outline's colour, or null for none.</param>
/// <param name="Inset">How far each edge moves in, as a share of the button's size.</param>
public readonly record struct ButtonLook(Rgba Fill, Rgba? Outline, float Inset)
{
    /// <summary>The outline's width in canvas units.</summary>
    public const float OutlineWidth = 4f;

    private const float HeldDarken = 0.72f;
    private const float HeldInset = 0.015f;
    private static readonly Rgba HeldOutline = new(0.95f, 0.97f, 1f, 0.45f);

    public static ButtonLook For(Button button)
    {
        var color = button.DisplayColor;
        if (button.IsHeld)
        {
            return new ButtonLook(new Rgba(color.R * HeldDarken, color.G * HeldDarken, color.B * HeldDarken, color.A), HeldOutline, HeldInset);
        }

        return new ButtonLook(color, null, 0f);
    }
}
