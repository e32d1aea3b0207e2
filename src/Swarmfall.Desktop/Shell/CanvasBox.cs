using System.Numerics;

namespace Swarmfall.Desktop.Shell;

/// <summary>A rectangle in canvas units, origin at the top-left corner, y down.</summary>
public readonly record struct CanvasBox(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}
