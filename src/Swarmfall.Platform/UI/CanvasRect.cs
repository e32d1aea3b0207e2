using System.Numerics;

namespace Swarmfall.Platform.UI;

/// <summary>
/// Where a widget sits on the canvas: its centre in canvas space (centre origin, y up), its size
/// after every scale down the chain, and that combined scale (for font sizes and borders).
/// </summary>
public readonly record struct CanvasRect(Vector2 Center, Vector2 Size, float Scale)
{
    public float Left => Center.X - (Size.X / 2f);

    public float Right => Center.X + (Size.X / 2f);

    public float Bottom => Center.Y - (Size.Y / 2f);

    public float Top => Center.Y + (Size.Y / 2f);

    /// <summary>True when the canvas-space point lies inside or on the edge; an empty rectangle holds nothing.</summary>
    public bool Contains(Vector2 point) =>
        Size.X > 0f && Size.Y > 0f
        && point.X >= Left && point.X <= Right
        && point.Y >= Bottom && point.Y <= Top;
}
