using Raylib_cs;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Outlines the button that confirm would press (the UI's focus; before the focus has come to a
/// card offer, the card it will take), whatever device is in use: the pointer moves the focus as
/// the keys and a pad do, so the one outline is the selection of all three.
/// </summary>
public static class FocusHighlight
{
    // White, apart from the gold of the chosen character's frame.
    private static readonly Color Outline = new(245, 248, 255, 255);

    public static void Draw(Engine engine, CanvasTransform canvas)
    {
        if (engine.World is not { } world)
        {
            return;
        }

        var button = engine.Ui.Focused ?? ArenaAugments.HighlightedCard(world)?.Get<Button>();
        if (button is not { IsActiveAndEnabled: true })
        {
            return;
        }

        var rect = button.GetCanvasRect();
        var box = WidgetRenderer.ToWindow(rect, canvas);
        var gap = 14f * canvas.Scale;
        var outer = new Rectangle(box.X - gap, box.Y - gap, box.Width + (2f * gap), box.Height + (2f * gap));
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.18f, 8, 5f * canvas.Scale, Outline);
    }
}
