using System.Numerics;
using Swarmfall.Desktop.Controls;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Where the controls page's parts stand on the 1920 × 1080 canvas: the title, a line of column
/// headings, a row per action with its caption and three cells (key, other key, pad button), the
/// reset and back rows, and a line for what happened last. The whole block is centred.
/// </summary>
public static class ControlsLayout
{
    public const float RowWidth = 1500f;
    public const float RowHeight = 46f;
    public const float RowStep = 52f;
    public const float TitleHeight = 90f;
    public const float HeaderHeight = 44f;
    public const float MessageHeight = 50f;
    public const float CaptionWidth = 520f;
    public const float KeyWidth = 280f;
    public const float CellGap = 10f;

    /// <summary>An action per row, then "Reset to defaults", then "Back".</summary>
    public static readonly int Rows = ControlBindings.ActionCount + 2;

    public static int ResetRow => ControlBindings.ActionCount;

    public static int BackRow => ControlBindings.ActionCount + 1;

    private static float Left => (1920f - RowWidth) / 2f;

    public static float Top => (1080f - (TitleHeight + HeaderHeight + (Rows * RowStep) + MessageHeight)) / 2f;

    public static CanvasBox Title => new(Left, Top, RowWidth, TitleHeight - 10f);

    public static CanvasBox Header => new(Left, Top + TitleHeight, RowWidth, HeaderHeight);

    public static CanvasBox Message => new(Left, Row(Rows - 1).Bottom + 6f, RowWidth, MessageHeight);

    public static CanvasBox Panel => new(Left - 24f, Top - 20f, RowWidth + 48f, Message.Bottom - Top + 40f);

    public static CanvasBox Row(int index) => new(Left, Top + TitleHeight + HeaderHeight + (index * RowStep), RowWidth, RowHeight);

    /// <summary>The cell of <paramref name="slot"/> in a row: the keys after the caption, the pad button last.</summary>
    public static CanvasBox Cell(CanvasBox row, BindingSlot slot)
    {
        var x = row.X + CaptionWidth + ((int)slot * (KeyWidth + CellGap));
        var width = slot == BindingSlot.Pad ? row.Right - x - 4f : KeyWidth;
        return new CanvasBox(x, row.Y + 3f, width, row.Height - 6f);
    }

    /// <summary>The row under the pointer, or −1.</summary>
    public static int RowAt(Vector2 pointer)
    {
        for (var i = 0; i < Rows; i++)
        {
            if (Row(i).Contains(pointer))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The slot whose cell in <paramref name="row"/> holds the pointer, or null.</summary>
    public static BindingSlot? SlotAt(CanvasBox row, Vector2 pointer)
    {
        foreach (var slot in (ReadOnlySpan<BindingSlot>)[BindingSlot.Key, BindingSlot.AlternateKey, BindingSlot.Pad])
        {
            if (Cell(row, slot).Contains(pointer))
            {
                return slot;
            }
        }

        return null;
    }
}
