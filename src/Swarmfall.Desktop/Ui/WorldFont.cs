using Raylib_cs;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// The world-text glyphs with their dark outline baked in (<see cref="WorldGlyphAtlas"/>), one font
/// per <see cref="OutlineTier"/>, all on one texture so every world text batches into one draw.
/// Baked once when the UI font loads.
/// </summary>
public sealed class WorldFont : IDisposable
{
    private readonly Texture2D texture;

    // Keeps the fonts, not the atlas: its image is on the texture now.
    private WorldFont(WorldGlyphAtlas atlas, Texture2D texture)
    {
        this.texture = texture;
        Tiers = atlas.Tiers;
        Fonts = Array.ConvertAll(atlas.Fonts, f =>
        {
            f.Texture = texture;
            return f;
        });
    }

    public OutlineTier[] Tiers { get; }

    /// <summary>One font per tier, in the same order.</summary>
    public Font[] Fonts { get; }

    public static unsafe WorldFont Load(byte[] ttf, string characters, int atlasSize)
    {
        var atlas = WorldGlyphAtlas.Bake(ttf, characters, atlasSize);
        fixed (byte* data = atlas.Pixels)
        {
            var image = new Image { Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return new WorldFont(atlas, texture);
        }
    }

    public void Dispose()
    {
        WorldGlyphAtlas.FreeGlyphs(Fonts);
        Raylib.UnloadTexture(texture);
    }
}
