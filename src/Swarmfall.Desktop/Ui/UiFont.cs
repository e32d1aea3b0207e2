using Raylib_cs;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// The UI font, loaded once after the window opens at the largest size the UI draws, with
/// mipmaps and trilinear filtering so smaller sizes stay smooth.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>Pixel size of the glyph atlas; text drawn larger than this turns soft.</summary>
    public const int AtlasSize = 96;

    // raylib bakes only the glyphs it is given. Besides printable ASCII, these are every letter
    // outside it that the game's texts use (the dotless ı and its capital among them).
    private const string NonAsciiLetters = "ıİğĞşŞçÇöÖüÜâÂîÎûÛ×–—…’“”•";

    private UiFont(Font font, WorldFont world, int size)
    {
        Font = font;
        World = world;
        Size = size;
    }

    public Font Font { get; }

    /// <summary>The same glyphs with their outline baked in, for the texts that stand in the world.</summary>
    public WorldFont World { get; }

    /// <summary>The pixel size the glyphs were baked at.</summary>
    public int Size { get; }

    public static string Codepoints
    {
        get
        {
            var ascii = new char[126 - 32 + 1];
            for (var c = 32; c <= 126; c++)
            {
                ascii[c - 32] = (char)c;
            }

            return new string(ascii) + NonAsciiLetters;
        }
    }

    /// <param name="atlasSize">Pixel size to bake the glyphs at; the window picks one for its size.</param>
    public static UiFont Load(string path, int atlasSize = AtlasSize)
    {
        // Read through .NET: raylib's own file loader takes ANSI paths.
        var bytes = File.ReadAllBytes(path);
        var count = 0;
        var codepoints = Raylib.LoadCodepoints(Codepoints, ref count);
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, atlasSize, codepoints, count);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, WorldFont.Load(bytes, Codepoints, atlasSize), atlasSize);
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Font);
        World.Dispose();
    }
}
