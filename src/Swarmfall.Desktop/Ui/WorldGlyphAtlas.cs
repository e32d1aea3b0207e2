using Raylib_cs;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// The world-text glyphs rasterised once per <see cref="OutlineTier"/>, their outline baked in
/// (<see cref="OutlineBake"/>), the tiers' atlases stacked one under another in one grey-and-alpha
/// image, still in memory. The fonts' glyph rectangles point into that image; their texture is
/// left for <see cref="WorldFont"/> to fill.
/// </summary>
public sealed class WorldGlyphAtlas : IDisposable
{
    private WorldGlyphAtlas(OutlineTier[] tiers, Font[] fonts, byte[] pixels, int width, int height)
    {
        Tiers = tiers;
        Fonts = fonts;
        Pixels = pixels;
        Width = width;
        Height = height;
    }

    public OutlineTier[] Tiers { get; }

    /// <summary>One font per tier, in the same order.</summary>
    public Font[] Fonts { get; }

    /// <summary>Two bytes a texel, grey then alpha, row by row.</summary>
    public byte[] Pixels { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where glyph <paramref name="glyph"/> of tier <paramref name="tier"/> lies in the image, padding left out.</summary>
    public unsafe Rectangle GlyphRectangle(int tier, int glyph) => Fonts[tier].Recs[glyph];

    /// <param name="characters">Every character the fonts are to hold.</param>
    /// <param name="atlasSize">The UI font's bake size (<see cref="WorldTextTiers.For"/>).</param>
    public static unsafe WorldGlyphAtlas Bake(byte[] ttf, string characters, int atlasSize)
    {
        var tiers = WorldTextTiers.For(atlasSize);
        var fonts = new Font[tiers.Length];
        var atlases = new Image[tiers.Length];
        var count = 0;
        var codepoints = Raylib.LoadCodepoints(characters, ref count);
        fixed (byte* data = ttf)
        fixed (int* characterCodes = codepoints)
        {
            for (var i = 0; i < tiers.Length; i++)
            {
                var glyphs = Raylib.LoadFontData(data, ttf.Length, tiers[i].RasterSize, characterCodes, count, FontType.Default);
                Rectangle* recs = null;
                atlases[i] = Raylib.GenImageFontAtlas(glyphs, &recs, count, tiers[i].RasterSize, tiers[i].PackingPadding, 0);
                fonts[i] = new Font
                {
                    BaseSize = tiers[i].RasterSize,
                    GlyphCount = count,
                    GlyphPadding = tiers[i].DrawnPadding,
                    Glyphs = glyphs,
                    Recs = recs,
                };
            }
        }

        // raylib sizes each atlas generously; the rows under the last glyphs are left out.
        var heights = new int[tiers.Length];
        for (var i = 0; i < tiers.Length; i++)
        {
            var used = 0f;
            for (var g = 0; g < count; g++)
            {
                used = MathF.Max(used, fonts[i].Recs[g].Y + fonts[i].Recs[g].Height);
            }

            heights[i] = Math.Min(atlases[i].Height, (int)MathF.Ceiling(used) + tiers[i].PackingPadding);
        }

        var width = atlases.Max(a => a.Width);
        var height = heights.Sum();
        var pixels = new byte[2 * width * height];
        var top = 0;
        for (var i = 0; i < atlases.Length; i++)
        {
            var atlas = atlases[i];
            // Only the rows kept: below them lie no glyphs and no outline.
            var baked = new byte[2 * atlas.Width * heights[i]];
            OutlineBake.Bake(CoverageOf(atlas), atlas.Width, heights[i], tiers[i].ReachInTexels, WorldTextTiers.OutlineOpacity, baked);
            for (var y = 0; y < heights[i]; y++)
            {
                baked.AsSpan(2 * y * atlas.Width, 2 * atlas.Width).CopyTo(pixels.AsSpan(2 * (top + y) * width));
            }

            for (var g = 0; g < count; g++)
            {
                fonts[i].Recs[g].Y += top;
            }

            top += heights[i];
            Raylib.UnloadImage(atlas);
        }

        return new WorldGlyphAtlas(tiers, fonts, pixels, width, height);
    }

    public void Dispose() => FreeGlyphs(Fonts);

    /// <summary>Frees the glyph data of <paramref name="fonts"/>, once their atlas image is gone.</summary>
    public static unsafe void FreeGlyphs(Font[] fonts)
    {
        foreach (var font in fonts)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
    }

    // The atlas's alpha, without the little white square raylib leaves in its corner for shapes:
    // nothing draws shapes from this texture, and it would grow an outline of its own.
    private static unsafe byte[] CoverageOf(Image atlas)
    {
        var texels = atlas.Width * atlas.Height;
        var grayAlpha = new ReadOnlySpan<byte>(atlas.Data, 2 * texels);
        var coverage = new byte[texels];
        for (var i = 0; i < texels; i++)
        {
            coverage[i] = grayAlpha[(2 * i) + 1];
        }

        const int corner = 3;
        for (var y = atlas.Height - corner; y < atlas.Height; y++)
        {
            coverage.AsSpan((y * atlas.Width) + atlas.Width - corner, corner).Clear();
        }

        return coverage;
    }
}
