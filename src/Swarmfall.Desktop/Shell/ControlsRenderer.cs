/*
 * Paints one frame of the controls page from the state of ControlsPage and the boxes of
 * ControlsLayout, changing neither. Draw first has Refresh bring the message and the cell texts up
 * to date, then paints back to front: panel, title, headings, rows, message. DrawCell paints a
 * single cell of an action's row. Refresh fills the flat cells array and DrawCell reads it, so
 * both must keep the same index: action times three, plus slot.
 */
using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Ui;
using static Swarmfall.Desktop.Shell.OverlayRenderer;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Draws the controls page: each action's caption and its three cells, the selected row and
/// cell outlined, the awaited cell lit, and the page's last message. A cell's text is encoded
/// again only when its binding changes, so a frame of it allocates nothing.
/// </summary>
public sealed class ControlsRenderer
{
    private const float TitleSize = 60f;
    private const float RowSize = 30f;
    private const float HeaderSize = 26f;

    private static readonly Color CellColor = new(30, 36, 56, 255);
    private static readonly Color WaitingColor = new(120, 96, 30, 255);

    private readonly NativeText title = NativeText.Of(OverlayMenus.ControlsTitle);
    /// <summary>
    /// In the order of the BindingSlot values, since Draw casts the index to a slot to find the
    /// column.
    /// </summary>
    private readonly NativeText[] headers = [NativeText.Of("Key"), NativeText.Of("Other key"), NativeText.Of("Gamepad")];
    /// <summary>
    /// Indexed by row number, which works because ControlsPage.ActionAt casts a row straight to its
    /// action.
    /// </summary>
    private readonly NativeText[] captions = [.. Enum.GetValues<ControlAction>().Select(a => NativeText.Of(ControlNames.Caption(a)))];
    private readonly NativeText reset = NativeText.Of("Reset to defaults");
    private readonly NativeText back = NativeText.Of(OverlayMenus.CaptionOf(OverlayItem.Back));
    private readonly NativeText waiting = NativeText.Of("...");
    private readonly NativeText message = new();
    /// <summary>
    /// Three texts per action, side by side: the pad button of action 2 is at 2 * 3 + 2 = 8.
    /// </summary>
    private readonly NativeText[] cells = [.. Enumerable.Range(0, ControlBindings.ActionCount * 3).Select(_ => new NativeText())];
    /// <summary>
    /// The bindings the cells were last encoded from; null at first, so the first frame fills them
    /// all.
    /// </summary>
    private ControlBindings? shown;

    public void Draw(ControlsPage page, Font font, CanvasTransform canvas)
    {
        Refresh(page);
        Raylib.DrawRectangleRounded(ToWindow(ControlsLayout.Panel, canvas), 0.04f, Segments, PanelColor);
        DrawCentred(title, font, ControlsLayout.Title, TitleSize, TitleColor, canvas);
        var header = ControlsLayout.Header;
        for (var slot = 0; slot < headers.Length; slot++)
        {
            // The header box stands in for a row, so the headings get the cells' own columns,
            // starting at x = 730, 1020 and 1310.
            DrawCentred(headers[slot], font, ControlsLayout.Cell(header, (BindingSlot)slot), HeaderSize, NoteColor, canvas);
        }

        for (var i = 0; i < ControlsLayout.Rows; i++)
        {
            var row = ControlsLayout.Row(i);
            var selected = i == page.Row;
            var box = ToWindow(row, canvas);
            Raylib.DrawRectangleRounded(box, Roundness, Segments, selected ? SelectedRowColor : RowColor);
            // The reset and back rows have no action and no cells, so the outline goes round the
            // whole row instead of a cell.
            if (ControlsPage.ActionAt(i) is not { } action)
            {
                if (selected)
                {
                    Raylib.DrawRectangleRoundedLinesEx(box, Roundness, Segments, 3f * canvas.Scale, Outline);
                }

                DrawCentred(i == ControlsLayout.ResetRow ? reset : back, font, row, RowSize, TextColor, canvas);
                continue;
            }

            DrawAt(captions[i], font, new Vector2(row.X + 24f, Middle(row)), RowSize, TextColor, canvas, alignRight: false);
            for (var slot = BindingSlot.Key; slot <= BindingSlot.Pad; slot++)
            {
                // The page's column counts only in its selected row; without that test a whole
                // column would be outlined.
                DrawCell(page, action, slot, row, selected && page.Column == slot, font, canvas);
            }
        }

        DrawCentred(message, font, ControlsLayout.Message, RowSize, TextColor, canvas);
    }

    private void DrawCell(ControlsPage page, ControlAction action, BindingSlot slot, CanvasBox row, bool selected, Font font, CanvasTransform canvas)
    {
        var cell = ControlsLayout.Cell(row, slot);
        var box = ToWindow(cell, canvas);
        // Waiting concerns the selected cell alone, so the other cells keep their colour and text
        // meanwhile.
        var awaited = selected && page.Waiting;
        Raylib.DrawRectangleRounded(box, Roundness, Segments, awaited ? WaitingColor : CellColor);
        if (selected)
        {
            Raylib.DrawRectangleRoundedLinesEx(box, Roundness, Segments, 3f * canvas.Scale, Outline);
        }

        DrawCentred(awaited ? waiting : cells[((int)action * 3) + (int)slot], font, cell, RowSize, TextColor, canvas);
    }

    private void Refresh(ControlsPage page)
    {
        message.Set(page.Message);
        var bindings = page.Bindings;
        // Compares the object, not its contents: bindings altered in place would leave the old
        // texts on screen, while a new instance encodes every cell again.
        if (ReferenceEquals(bindings, shown))
        {
            return;
        }

        shown = bindings;
        foreach (var action in Enum.GetValues<ControlAction>())
        {
            var binding = bindings[action];
            var at = (int)action * 3;
            cells[at].Set(ControlNames.Key(binding.Key));
            cells[at + 1].Set(ControlNames.Key(binding.AlternateKey));
            cells[at + 2].Set(ControlNames.Pad(binding.Pad));
        }
    }
}
