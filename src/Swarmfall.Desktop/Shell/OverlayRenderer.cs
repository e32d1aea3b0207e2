/*
 * Paints in immediate mode, back to front, reading the shell's state anew each frame and keeping
 * only encoded texts between frames. Layout is worked out in canvas units, and the static helpers
 * at the end turn boxes, anchors and text sizes into window pixels just before each raylib call.
 * Draw swaps the canvas it was given for a zoomed one, so everything after the dimming follows the
 * UI scale without knowing of it. The controls page and the hint go to their own renderers; the
 * other overlays share one path of panel, rows and notes.
 */
using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Draws the open overlay over the frozen scene (the scene dimmed, a panel, the title and the
/// rows, the selected row outlined) at the UI scale (<see cref="OverlayZoom"/>), and the main menu's
/// Settings button.
/// </summary>
public sealed class OverlayRenderer
{
    internal const float Roundness = 0.25f;
    internal const int Segments = 8;
    private const float TitleSize = 72f;
    private const float CaptionSize = 40f;
    /// <summary>
    /// In canvas units. OverlayZoom works out its limit from the same padding, note gap and note
    /// line height, so changing one here without the other lets a grown overlay run past the
    /// canvas's edge.
    /// </summary>
    private const float Padding = 32f;
    private const float NoteSize = 32f;

    internal static readonly Color Dim = new(6, 8, 14, 170);
    internal static readonly Color PanelColor = new(22, 26, 40, 245);
    internal static readonly Color RowColor = new(48, 56, 84, 255);
    internal static readonly Color SelectedRowColor = new(70, 84, 128, 255);
    internal static readonly Color Outline = new(255, 214, 90, 255);
    internal static readonly Color TextColor = new(240, 240, 245, 255);
    internal static readonly Color TitleColor = new(255, 214, 90, 255);
    private static readonly Color TrackColor = new(16, 18, 28, 255);
    internal static readonly Color FillColor = new(90, 170, 255, 255);
    internal static readonly Color NoteColor = new(170, 178, 196, 255);

    private readonly OverlayTexts texts = new();
    private readonly ControlsRenderer controls = new();
    private readonly HintRenderer hint = new();
    private readonly NativeText deviceText = new();
    /// <summary>
    /// Starting at −1 makes the first comparison in DeviceLine fail for any device with another
    /// value, so the text is encoded before it is first drawn.
    /// </summary>
    private InputDevice deviceShown = (InputDevice)(-1);
    private string padShown = "";

    public void Draw(WindowShell shell, Font font, CanvasTransform canvas)
    {
        if (shell.Open == Overlay.None)
        {
            return;
        }

        // Sized in window pixels and drawn before the zoom is applied, so it covers the whole
        // window at any UI scale, behind the controls page and the hint too.
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Dim);
        canvas = OverlayZoom.Zoomed(canvas, shell.Zoom);
        // OverlayMenus lists no rows for Controls or Hint, so both must return before the panel is
        // measured from its last row.
        if (shell.Open == Overlay.Controls)
        {
            controls.Draw(shell.ControlsPage, font, canvas);
            return;
        }

        if (shell.Open == Overlay.Hint)
        {
            hint.Draw(font, canvas);
            return;
        }

        var items = shell.Items;
        var title = OverlayLayout.Title(items.Count);
        var last = OverlayLayout.Row(items.Count, items.Count - 1);
        // The panel runs from 32 above the title to 32 below the last row, hence twice the padding
        // in the height. OverlayZoom.ExtentOf repeats this sum and adds the notes.
        var panel = new CanvasBox(title.X - Padding, title.Y - Padding, title.Width + (2f * Padding), last.Bottom - title.Y + (2f * Padding));
        Raylib.DrawRectangleRounded(ToWindow(panel, canvas), 0.06f, Segments, PanelColor);
        DrawCentred(texts.Title(shell.Open), font, title, TitleSize, TitleColor, canvas);

        var settings = shell.Settings.Current;
        for (var i = 0; i < items.Count; i++)
        {
            var row = OverlayLayout.Row(items.Count, i);
            var box = ToWindow(row, canvas);
            var selected = i == shell.Selected;
            Raylib.DrawRectangleRounded(box, Roundness, Segments, selected ? SelectedRowColor : RowColor);
            if (selected)
            {
                Raylib.DrawRectangleRoundedLinesEx(box, Roundness, Segments, 4f * canvas.Scale, Outline);
            }

            DrawRow(items[i], row, settings, font, canvas, shell.Open is Overlay.Settings or Overlay.Accessibility);
        }

        // Beneath the panel: what ending a run does, and the run's seed.
        var below = new CanvasBox(panel.X, panel.Bottom + 16f, panel.Width, NoteSize * 1.4f);
        // The two lines stack: the note takes the first, then the box moves down by its own
        // height, 32 × 1.4 = 44.8, for the seed. Pause skips this step, so its seed stands
        // directly under the panel. ExtentOf counts two note lines here and one for Pause and
        // Settings; a line added here must be counted there.
        if (shell.Open == Overlay.EndRunQuestion)
        {
            DrawCentred(texts.EndRunNote, font, below, NoteSize, TextColor, canvas);
            below = below with { Y = below.Bottom };
        }

        if (shell.Open is Overlay.Pause or Overlay.EndRunQuestion)
        {
            DrawCentred(texts.Seed(RunSeed.Current), font, below, NoteSize, NoteColor, canvas);
        }

        if (shell.Open == Overlay.Settings)
        {
            DrawCentred(DeviceLine(shell), font, below, NoteSize, NoteColor, canvas);
        }
    }

    /// <summary>"Device in use: …", encoded again only when the device or the pad changes.</summary>
    private NativeText DeviceLine(WindowShell shell)
    {
        // Comparing the pad's name by reference avoids reading the string each frame. Strings
        // never change, so the same reference means the same text; an equal name in a new string
        // only costs one more encoding.
        if (shell.Device != deviceShown || !ReferenceEquals(shell.PadName, padShown))
        {
            deviceShown = shell.Device;
            padShown = shell.PadName;
            deviceText.Set(OverlayMenus.DeviceLine(shell.Device, shell.PadName));
        }

        return deviceText;
    }

    /// <summary>The main menu's Settings button, outlined while the pointer is over it.</summary>
    public void DrawSettingsButton(Font font, CanvasTransform canvas, Vector2 pointer)
    {
        // Uses the canvas as passed, with no overlay zoom. The hit test is made in canvas units,
        // so the pointer must come in canvas units too, while only the drawn box is in window
        // pixels.
        var button = OverlayLayout.SettingsButton;
        var box = ToWindow(button, canvas);
        var hovered = button.Contains(pointer);
        Raylib.DrawRectangleRounded(box, Roundness, Segments, hovered ? SelectedRowColor : RowColor);
        if (hovered)
        {
            Raylib.DrawRectangleRoundedLinesEx(box, Roundness, Segments, 4f * canvas.Scale, Outline);
        }

        DrawCentred(texts.SettingsButton, font, button, CaptionSize, TextColor, canvas);
    }

    private void DrawRow(OverlayItem item, CanvasBox row, GameSettings settings, Font font, CanvasTransform canvas, bool settingsRows)
    {
        var caption = texts.Caption(item);
        // Plain menus and the Back row centre their caption; the other settings rows put it on the
        // left to leave the right side for a value.
        if (!settingsRows || item == OverlayItem.Back)
        {
            DrawCentred(caption, font, row, CaptionSize, TextColor, canvas);
            return;
        }

        DrawAt(caption, font, new Vector2(row.X + Padding, Middle(row)), CaptionSize, TextColor, canvas, alignRight: false);
        if (OverlayMenus.IsSlider(item))
        {
            var track = OverlayLayout.Slider(row);
            // The share scales only the width, so the fill keeps the track's left edge. At a share
            // of 0.25 it covers a quarter of the track and the knob, centred on its right end,
            // stands there; at 0 the knob sits on the left end.
            var fill = track with { Width = track.Width * OverlayMenus.ShareOf(item, settings) };
            Raylib.DrawRectangleRec(ToWindow(track, canvas), TrackColor);
            Raylib.DrawRectangleRec(ToWindow(fill, canvas), FillColor);
            Raylib.DrawCircleV(canvas.ToWindow(new Vector2(fill.Right, Middle(row))), 16f * canvas.Scale, TextColor);
            DrawAt(texts.Percentage(OverlayMenus.PercentOf(item, settings)), font, new Vector2(row.Right - Padding, Middle(row)), CaptionSize, TextColor, canvas, alignRight: true);
        }
        else if (item == OverlayItem.ColorPalette)
        {
            var on = settings.ColorVision != ColorVision.Off;
            DrawAt(texts.Palette(settings.ColorVision), font, new Vector2(row.Right - Padding, Middle(row)), CaptionSize, on ? FillColor : TextColor, canvas, alignRight: true);
        }
        else if (OverlayMenus.SwitchOf(item, settings) is { } on)
        {
            DrawAt(on ? texts.On : texts.Off, font, new Vector2(row.Right - Padding, Middle(row)), CaptionSize, on ? FillColor : TextColor, canvas, alignRight: true);
        }
    }

    internal static float Middle(CanvasBox box) => box.Y + (box.Height / 2f);

    internal static void DrawCentred(NativeText text, Font font, CanvasBox box, float size, Color color, CanvasTransform canvas)
    {
        // The text is measured at its final pixel size, so its extent is already in window pixels
        // and must be subtracted after the centre is converted. At a scale of 0.5, a size of 40 is
        // measured and drawn at 20 pixels.
        var pixels = size * canvas.Scale;
        var extent = text.Measure(font, pixels);
        var centre = canvas.ToWindow(new Vector2(box.X + (box.Width / 2f), Middle(box)));
        text.Draw(font, centre - (extent / 2f), pixels, color);
    }

    /// <summary>Draws a text vertically centred on <paramref name="anchor"/>, starting or ending there.</summary>
    internal static void DrawAt(NativeText text, Font font, Vector2 anchor, float size, Color color, CanvasTransform canvas, bool alignRight)
    {
        var pixels = size * canvas.Scale;
        var extent = text.Measure(font, pixels);
        // Only the horizontal shift depends on the side: right-aligned text moves left by its full
        // width, so values of different lengths end at the same edge.
        var at = canvas.ToWindow(anchor) - new Vector2(alignRight ? extent.X : 0f, extent.Y / 2f);
        text.Draw(font, at, pixels, color);
    }

    /// <summary>
    /// The corner goes through the whole transform, but the size is only multiplied by the scale,
    /// since an offset moves a box without resizing it.
    /// </summary>
    internal static Rectangle ToWindow(CanvasBox box, CanvasTransform canvas) =>
        new(canvas.ToWindow(new Vector2(box.X, box.Y)), new Vector2(box.Width, box.Height) * canvas.Scale);
}
