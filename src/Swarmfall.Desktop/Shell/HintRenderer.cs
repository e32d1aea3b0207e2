/*
 * Paints the hint from the fixed boxes and texts of HintScreen, panel first so that the texts lie
 * on top; it holds no state of the hint, so the caller decides when it shows.
 */
using Raylib_cs;
using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Shell;

/// <summary>Draws the first-run hint (<see cref="HintScreen"/>) in the overlays' colours; its texts are encoded once.</summary>
public sealed class HintRenderer
{
    private readonly NativeText title = NativeText.Of(HintScreen.Title);
    private readonly NativeText footer = NativeText.Of(HintScreen.Footer);
    private readonly NativeText[] lines = [.. HintScreen.Lines.Select(NativeText.Of)];

    public void Draw(Font font, CanvasTransform canvas)
    {
        Raylib.DrawRectangleRounded(OverlayRenderer.ToWindow(HintScreen.Panel, canvas), 0.06f, OverlayRenderer.Segments, OverlayRenderer.PanelColor);
        OverlayRenderer.DrawCentred(title, font, HintScreen.TitleBox, 72f, OverlayRenderer.TitleColor, canvas);
        // Line i takes LineBox(i), 62 units below the one before: five lines fill y = 360 to 670,
        // clear of the footer at 780.
        for (var i = 0; i < lines.Length; i++)
        {
            OverlayRenderer.DrawCentred(lines[i], font, HintScreen.LineBox(i), HintScreen.LineSize, OverlayRenderer.TextColor, canvas);
        }

        OverlayRenderer.DrawCentred(footer, font, HintScreen.FooterBox, 40f, OverlayRenderer.Outline, canvas);
    }
}
