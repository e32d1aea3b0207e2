using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// While the boss stands out of view, an arrow at the screen's edge points the way to it: on the
/// line from the screen's centre towards the boss, held a margin inside the window.
/// </summary>
public sealed class BossPointer
{
    /// <summary>Share of the window's height kept clear between the arrow's tip and the edge.</summary>
    public const float MarginShare = 0.05f;

    /// <summary>The arrow's length as a share of the window's height.</summary>
    public const float LengthShare = 0.05f;

    private static readonly Color Rim = ToColor(Palette.BossEye);

    /// <summary>
    /// Where the arrow's tip goes and which way it points, for a boss seen at
    /// <paramref name="screenPoint"/> (flipped when behind the eye); null while the boss is in view.
    /// </summary>
    public static (Vector2 Tip, Vector2 Direction)? Place(Vector2 screenPoint, bool behind, float width, float height)
    {
        var centre = new Vector2(width, height) * 0.5f;
        var margin = MarginShare * height;
        var inside = screenPoint.X >= margin && screenPoint.X <= width - margin
            && screenPoint.Y >= margin && screenPoint.Y <= height - margin;
        if (inside && !behind)
        {
            return null;
        }

        var towards = behind ? centre - screenPoint : screenPoint - centre;
        if (towards.LengthSquared() < 1e-6f)
        {
            towards = new Vector2(0f, 1f);
        }

        var direction = Vector2.Normalize(towards);
        var halfX = centre.X - margin;
        var halfY = centre.Y - margin;
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? halfX / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? halfY / MathF.Abs(direction.Y) : float.MaxValue);
        return (centre + (direction * reach), direction);
    }

    /// <param name="vision">The colour-blind palette in use: the arrow is filled in the boss's colour as it is drawn.</param>
    public void Draw(in Camera3D camera, Vector3 renderPosition, ColorVision vision = ColorVision.Off)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var forward = camera.Target - camera.Position;
        var behind = Vector3.Dot(renderPosition - camera.Position, forward) <= 0f;
        var seen = Raylib.GetWorldToScreen(renderPosition, camera);
        if (Place(seen, behind, width, height) is not { } placed)
        {
            return;
        }

        var length = LengthShare * height;
        var tip = placed.Tip;
        var back = tip - (placed.Direction * length);
        var side = new Vector2(-placed.Direction.Y, placed.Direction.X) * (length * 0.55f);
        Triangle(tip, back + side, back - side, Rim);
        var inset = length * 0.18f;
        Triangle(tip - (placed.Direction * inset * 1.6f), back + (side * 0.7f) + (placed.Direction * inset * 0.5f), back - (side * 0.7f) + (placed.Direction * inset * 0.5f), ToColor(SafePalettes.Of(vision, Palette.Boss)));
    }

    /// <summary>raylib fills a triangle only when its corners run counter-clockwise on screen; either order is taken here.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0f)
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
    }

    private static Color ToColor(Platform.Visuals.Rgba color) =>
        new((byte)(color.R * 255f), (byte)(color.G * 255f), (byte)(color.B * 255f), (byte)255);
}
