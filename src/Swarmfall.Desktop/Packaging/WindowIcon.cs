using Raylib_cs;

namespace Swarmfall.Desktop.Packaging;

/// <summary>Gives the open window the game's icon, drawn in memory at start.</summary>
public static class WindowIcon
{
    private const int Size = 128;

    public static void Apply()
    {
        var image = IconArt.Render(Size);
        try
        {
            // The window copies the pixels, so the image can go at once.
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
