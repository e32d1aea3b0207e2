using System.Numerics;

namespace Swarmfall.Platform.UI;

/// <summary>
/// The player's UI scale applied to the canvas's panels. Each root widget smaller than the canvas
/// (a bar, a strip, a corner readout) grows or shrinks with its whole subtree about the point of
/// the canvas it keeps to: the corner or edge of the third it stands in, or the centre, so its
/// margin to the edge scales with it and neighbours in one corner keep their order. The scale is
/// cut where the panel would no longer fit, and the panel is then pushed back inside: every panel
/// stays on the canvas, which the window always shows whole. A root as large as the canvas (a
/// screen of its own, a backdrop) is laid out for the canvas and stays as it is.
/// </summary>
public static class PanelScaling
{
    // A root this close to the canvas's size in either direction is a whole screen.
    private const float ScreenShare = 0.98f;

    /// <summary>The rectangle of a widget in the subtree of <paramref name="root"/> at the UI scale.</summary>
    /// <param name="rect">The widget's rectangle at 100 %.</param>
    /// <param name="root">The root widget above it (or itself), at 100 %.</param>
    /// <param name="keepsTo">
    /// The point of the canvas the root keeps to, in halves of the canvas from its middle (−1 to 1
    /// on each axis: (−1, 1) is the top-left corner), or null for the third it stands in. A tall
    /// panel down one edge names its corner, so it grows with its neighbours in that corner.
    /// </param>
    public static CanvasRect Apply(CanvasRect rect, CanvasRect root, float uiScale, Vector2? keepsTo = null)
    {
        if (uiScale == 1f || root.Size.X <= 0f || root.Size.Y <= 0f || IsScreen(root.Size))
        {
            return rect;
        }

        var zoom = MathF.Min(uiScale, MathF.Min(Canvas.Width / root.Size.X, Canvas.Height / root.Size.Y));
        var half = Canvas.Size / 2f;
        var anchor = keepsTo is { } point
            ? Vector2.Clamp(point, -Vector2.One, Vector2.One) * half
            : new Vector2(AnchorOf(root.Center.X, half.X), AnchorOf(root.Center.Y, half.Y));
        var centre = anchor + ((root.Center - anchor) * zoom);

        // Pushed back inside the canvas where the scaled margin would not hold it.
        var reach = half - (root.Size * zoom / 2f);
        centre = Vector2.Clamp(centre, -reach, reach);
        return new CanvasRect(centre + ((rect.Center - root.Center) * zoom), rect.Size * zoom, rect.Scale * zoom);
    }

    /// <summary>True for a root of this size laid out as a whole screen, which the UI scale leaves as it is.</summary>
    public static bool IsScreen(Vector2 size) => size.X >= Canvas.Width * ScreenShare || size.Y >= Canvas.Height * ScreenShare;

    /// <summary>The canvas's edge a panel in the outer thirds keeps to, or its middle.</summary>
    private static float AnchorOf(float at, float half) =>
        at < -half / 3f ? -half : at > half / 3f ? half : 0f;
}
