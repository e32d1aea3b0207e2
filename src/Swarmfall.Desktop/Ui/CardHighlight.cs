/*
 * Looks up the highlighted arena card afresh on each call and outlines it in window coordinates.
 */
using Raylib_cs;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Ui;

/// <summary>Outlines the card that Enter or the pad would choose.</summary>
public static class CardHighlight
{
    private static readonly Color Outline = new(255, 214, 90, 255);

    public static void Draw(Engine engine, CanvasTransform canvas)
    {
        // Without a world, a highlighted card or a Button on it, nothing is drawn.
        if (engine.World is not { } world || ArenaAugments.HighlightedCard(world)?.Get<Button>() is not { } card)
        {
            return;
        }

        var box = WidgetRenderer.ToWindow(card.GetCanvasRect(), canvas);
        // Thickness follows the canvas scale: at 0.5 it is 3 pixels.
        Raylib.DrawRectangleRoundedLinesEx(box, 0.18f, 8, 6f * canvas.Scale, Outline);
    }
}
