using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The high-contrast outline round the player: a white ring edged in black, so it reads on the
/// dark floor, on bright flares and in a crowd of any colour. Drawn over the world, on the screen.
/// </summary>
public static class PlayerOutline
{
    /// <summary>The ring's radius round the figure's middle, in world units (the figure is 1 wide and 2 tall).</summary>
    public const float WorldRadius = 1.25f;

    private const int Segments = 48;

    private static readonly Color Light = new(255, 255, 255, 255);
    private static readonly Color Dark = new(0, 0, 0, 255);

    /// <param name="renderPosition">The player's middle in render space.</param>
    public static void Draw(in Camera3D camera, Vector3 renderPosition)
    {
        var forward = camera.Target - camera.Position;
        if (Vector3.Dot(renderPosition - camera.Position, forward) <= 0f)
        {
            return;
        }

        var centre = Raylib.GetWorldToScreen(renderPosition, camera);
        var rim = Raylib.GetWorldToScreen(renderPosition + (Vector3.Normalize(camera.Up) * WorldRadius), camera);
        var radius = Vector2.Distance(centre, rim);
        var width = MathF.Max(2f, Raylib.GetScreenHeight() / 360f);
        Raylib.DrawRing(centre, radius - width, radius + (2f * width), 0f, 360f, Segments, Dark);
        Raylib.DrawRing(centre, radius, radius + width, 0f, 360f, Segments, Light);
    }
}
