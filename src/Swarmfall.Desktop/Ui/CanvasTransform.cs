using System.Numerics;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// The UI's virtual 1920 × 1080 canvas, scaled uniformly to fit the window and centred in it
/// (letterboxed). UI is drawn through this transform at the window's own resolution, so text stays
/// sharp at any size, and the mouse is mapped back through it into canvas units.
/// </summary>
public readonly record struct CanvasTransform(float Scale, Vector2 Origin)
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static CanvasTransform ForWindow(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(MathF.Min(windowWidth / Width, windowHeight / Height), 1e-4f);
        var origin = new Vector2(windowWidth - (Width * scale), windowHeight - (Height * scale)) * 0.5f;
        return new CanvasTransform(scale, origin);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Origin) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => Origin + (canvasPoint * Scale);
}
