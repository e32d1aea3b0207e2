using System.Numerics;
using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// How large an overlay is drawn at the player's UI scale: the overlay grows or shrinks about the
/// canvas's centre, but never so far that its panel and the notes under it leave the canvas, which
/// the window always shows whole. A long list reaches its limit sooner than a short one.
/// </summary>
public static class OverlayZoom
{
    private static readonly Vector2 Centre = new(CanvasTransform.Width / 2f, CanvasTransform.Height / 2f);

    // The panel's padding round the rows, and the note lines under it (as the renderer sets them).
    private const float Padding = 32f;
    private const float NoteGap = 16f;
    private const float NoteLine = 32f * 1.4f;

    // Kept clear between a grown overlay and the canvas's edge.
    private const float EdgeMargin = 20f;

    /// <summary>The zoom of <paramref name="overlay"/> with <paramref name="rows"/> rows at the UI scale <paramref name="uiScale"/> (1 at 100 %).</summary>
    public static float Of(Overlay overlay, int rows, float uiScale)
    {
        if (overlay == Overlay.None)
        {
            return 1f;
        }

        // A list that only just fits at 100 % is not drawn smaller for a scale above it.
        return uiScale <= 1f ? uiScale : MathF.Min(uiScale, MathF.Max(1f, Fit(ExtentOf(overlay, rows))));
    }

    /// <summary>The largest zoom about the centre at which <paramref name="extent"/> stays on the canvas, a margin inside its edge.</summary>
    public static float Fit(CanvasBox extent)
    {
        var room = Centre - new Vector2(EdgeMargin);
        var fit = float.MaxValue;
        fit = MathF.Min(fit, room.X / MathF.Max(Centre.X - extent.X, 1f));
        fit = MathF.Min(fit, room.X / MathF.Max(extent.Right - Centre.X, 1f));
        fit = MathF.Min(fit, room.Y / MathF.Max(Centre.Y - extent.Y, 1f));
        fit = MathF.Min(fit, room.Y / MathF.Max(extent.Bottom - Centre.Y, 1f));
        return fit;
    }

    /// <summary>Where an overlay's panel and its notes stand at 100 %.</summary>
    public static CanvasBox ExtentOf(Overlay overlay, int rows)
    {
        if (overlay == Overlay.Controls)
        {
            return ControlsLayout.Panel;
        }

        if (overlay == Overlay.Hint)
        {
            return HintScreen.Panel;
        }

        var title = OverlayLayout.Title(rows);
        var last = OverlayLayout.Row(rows, rows - 1);
        var notes = overlay switch
        {
            Overlay.EndRunQuestion => 2,
            Overlay.Pause or Overlay.Settings => 1,
            _ => 0,
        };
        var below = notes > 0 ? NoteGap + (notes * NoteLine) : 0f;
        return new CanvasBox(title.X - Padding, title.Y - Padding, title.Width + (2f * Padding), last.Bottom - title.Y + (2f * Padding) + below);
    }

    /// <summary>A canvas point as it falls on an overlay drawn at <paramref name="zoom"/>.</summary>
    public static Vector2 ToOverlay(Vector2 canvasPoint, float zoom) => Centre + ((canvasPoint - Centre) / zoom);

    /// <summary>The canvas transform that draws an overlay at <paramref name="zoom"/> about the canvas's centre.</summary>
    public static CanvasTransform Zoomed(CanvasTransform canvas, float zoom) =>
        new(canvas.Scale * zoom, canvas.ToWindow(Centre) - (Centre * canvas.Scale * zoom));
}
