using Raylib_cs;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// The icon pictures as textures, painted once for the window the first time the UI is drawn
/// in it. Kept across renderers, which the window makes anew when it bakes its font again.
/// </summary>
public static class IconTextures
{
    /// <summary>Pixels a side: sharp up to a card icon on a 1440-line window, mipmapped below.</summary>
    public const int Size = 256;

    private static readonly Dictionary<string, Texture2D> Textures = new(StringComparer.Ordinal);
    private static nint window;

    /// <summary>Paints and uploads the pictures if this window has none yet; call once a frame before drawing.</summary>
    public static void Prepare()
    {
        var handle = WindowHandle();
        if (handle == window)
        {
            return;
        }

        // A new window means a new GL context: the old textures went with the old one.
        Textures.Clear();
        window = handle;
        PaintAll();
    }

    // Apart from Prepare: the lambda's captures would otherwise be allocated on every call, before the early return.
    private static void PaintAll()
    {
        var glyphs = IconGlyphs.ByIcon.ToArray();
        var canvases = new GlyphCanvas[glyphs.Length];
        Parallel.For(0, glyphs.Length, i => canvases[i] = glyphs[i].Value.Paint(Size));
        for (var i = 0; i < glyphs.Length; i++)
        {
            Textures[glyphs[i].Key] = Upload(canvases[i]);
        }
    }

    /// <summary>The texture of <paramref name="icon"/>, if it names a picture.</summary>
    public static bool TryGet(string? icon, out Texture2D texture)
    {
        if (icon is not null && Textures.TryGetValue(icon, out texture))
        {
            return true;
        }

        texture = default;
        return false;
    }

    private static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    private static unsafe Texture2D Upload(GlyphCanvas canvas)
    {
        // A fresh image is 8-bit RGBA, the layout the canvas writes.
        var image = Raylib.GenImageColor(canvas.Size, canvas.Size, Color.Blank);
        try
        {
            canvas.CopyRgba(new Span<byte>(image.Data, canvas.Size * canvas.Size * 4));
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
