using System.Numerics;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Where the overlays' parts stand on the 1920 × 1080 canvas: a title above a column of rows,
/// the whole block centred. Slider rows (the volumes, the UI scale) carry a slider on their right
/// half. A long list closes up its rows so that it and a note line beneath it stay on the canvas.
/// The UI scale then draws the block larger or smaller about the canvas's centre (<see cref="OverlayZoom"/>).
/// </summary>
public static class OverlayLayout
{
    public const float RowWidth = 900f;
    public const float RowHeight = 76f;
    public const float RowStep = 90f;
    public const float TitleHeight = 130f;

    // Kept free: the panel's padding above and below, and the note lines under it.
    private const float RoomAround = 190f;
    private const float NoteRoom = 60f;

    /// <summary>Room right of a slider for its percentage.</summary>
    public const float PercentWidth = 190f;
    private const float SliderHeight = 18f;

    /// <summary>The main menu's Settings button, in the top-right corner (the menu's own Reset button is bottom right).</summary>
    public static CanvasBox SettingsButton { get; } = new(1920f - 40f - 280f, 36f, 280f, 84f);

    /// <summary>From one row's top to the next: <see cref="RowStep"/>, or less in a list too long for it.</summary>
    public static float Step(int rows) => Math.Min(RowStep, (1080f - TitleHeight - RoomAround) / Math.Max(rows, 1));

    public static float Height(int rows) => Math.Min(RowHeight, Step(rows) - 8f);

    /// <summary>The title's top: title and rows centred, with room for a note line beneath.</summary>
    public static float BlockTop(int rows) => (1080f - (TitleHeight + (rows * Step(rows)) + NoteRoom)) / 2f;

    public static CanvasBox Title(int rows) => new((1920f - RowWidth) / 2f, BlockTop(rows), RowWidth, TitleHeight - 20f);

    public static CanvasBox Row(int rows, int index) =>
        new((1920f - RowWidth) / 2f, BlockTop(rows) + TitleHeight + (index * Step(rows)), RowWidth, Height(rows));

    /// <summary>The track of a slider row (a volume, the UI scale): the right half of the row, its percentage after it.</summary>
    public static CanvasBox Slider(CanvasBox row) =>
        new(row.X + (row.Width / 2f), row.Y + ((row.Height - SliderHeight) / 2f), (row.Width / 2f) - PercentWidth, SliderHeight);

    /// <summary>The row under the pointer, or −1.</summary>
    public static int RowAt(int rows, Vector2 pointer)
    {
        for (var i = 0; i < rows; i++)
        {
            if (Row(rows, i).Contains(pointer))
            {
                return i;
            }
        }

        return -1;
    }
}
