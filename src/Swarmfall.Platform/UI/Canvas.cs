using System.Numerics;

namespace Swarmfall.Platform.UI;

/// <summary>
/// The UI canvas: 1920 × 1080 panel units, scaled uniformly to the window. Widget positions use
/// canvas space: origin at the canvas centre, y up. Pointer positions arrive in screen space:
/// origin at the top-left corner, y down, in the same units.
/// </summary>
public static class Canvas
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A pointer position (top-left origin, y down) in canvas space (centre origin, y up).</summary>
    public static Vector2 FromTopLeft(Vector2 pointer) => new(pointer.X - (Width / 2f), (Height / 2f) - pointer.Y);

    /// <summary>A canvas-space point in top-left, y-down units, as a drawing library expects.</summary>
    public static Vector2 ToTopLeft(Vector2 canvasPoint) => new(canvasPoint.X + (Width / 2f), (Height / 2f) - canvasPoint.Y);
}
