using System.Numerics;
using Raylib_cs;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Packaging;

/// <summary>
/// The game's icon, drawn from primitives into a raylib image in memory (no window needed): the
/// mage in the arena's colours, robe, pointed hat and orb staff, inside a ring of the title's gold on
/// the menu's backdrop. Drawn large and scaled down, so the smaller sizes come out smooth.
/// </summary>
public static class IconArt
{
    private const int Canvas = 1024;

    private static readonly Color Backdrop = new(16, 20, 32, 255);
    private static readonly Color Disc = new(30, 38, 62, 255);
    private static readonly Color Gold = ToColor(ArenaHud.Gold);
    private static readonly Color Robe = ToColor(CharacterLooks.MageRobe);
    private static readonly Color Hat = ToColor(CharacterLooks.MageHat);
    private static readonly Color Wood = new(140, 92, 48, 255);
    private static readonly Color Orb = new(120, 230, 255, 255);
    private static readonly Color Eyes = new(16, 20, 32, 255);

    /// <summary>The icon as an RGBA image <paramref name="size"/> pixels square; the caller unloads it.</summary>
    public static Image Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var image = Raylib.GenImageColor(Canvas, Canvas, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, 512, 512, 500, Gold);
        Raylib.ImageDrawCircle(ref image, 512, 512, 462, Backdrop);
        Raylib.ImageDrawCircle(ref image, 512, 512, 430, Disc);

        // The staff and its orb, held at the mage's right.
        Raylib.ImageDrawRectangle(ref image, 706, 540, 32, 330, Wood);
        Raylib.ImageDrawCircle(ref image, 722, 500, 74, Gold);
        Raylib.ImageDrawCircle(ref image, 722, 500, 60, Orb);

        // The robe: a capsule, as the arena draws the body.
        Raylib.ImageDrawCircle(ref image, 512, 470, 120, Robe);
        Raylib.ImageDrawCircle(ref image, 512, 760, 120, Robe);
        Raylib.ImageDrawRectangle(ref image, 392, 470, 240, 290, Robe);
        Raylib.ImageDrawCircle(ref image, 466, 520, 20, Eyes);
        Raylib.ImageDrawCircle(ref image, 558, 520, 20, Eyes);

        // The pointed hat with its brim, and a gold star at the tip.
        Raylib.ImageDrawRectangle(ref image, 350, 410, 324, 46, Hat);
        Triangle(ref image, new Vector2(384f, 420f), new Vector2(640f, 420f), new Vector2(530f, 130f), Hat);
        Raylib.ImageDrawCircle(ref image, 530, 136, 30, Gold);

        if (size != Canvas)
        {
            Raylib.ImageResize(ref image, size, size);
        }

        return image;
    }

    /// <summary>The icon as PNG file bytes.</summary>
    public static unsafe byte[] Png(int size)
    {
        var image = Render(size);
        try
        {
            var length = 0;
            var type = ".png\0"u8;
            fixed (byte* fileType = type)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &length);
                if (data is null || length <= 0)
                {
                    throw new InvalidOperationException("raylib could not encode the icon as PNG");
                }

                var bytes = new ReadOnlySpan<byte>(data, length).ToArray();
                Raylib.MemFree(data);
                return bytes;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A game colour as raylib's bytes.</summary>
    public static Color ToColor(Rgba color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    // raylib fills a triangle given in one winding only; drawing both ways round fills it either way.
    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Raylib.ImageDrawTriangle(ref image, a, b, c, color);
        Raylib.ImageDrawTriangle(ref image, a, c, b, color);
    }
}
