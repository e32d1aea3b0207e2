using Swarmfall.Desktop.Ui;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>The outlined world-text atlas as the game bakes it from its font, before uploading.</summary>
public class WorldGlyphAtlasTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(64)]
    [InlineData(96)]
    [InlineData(224)]
    public void EachGlyphsQuadHoldsItsOutlineAndReadsNoNeighbourEvenFromItsDeepestMipmap(int atlasSize)
    {
        var ttf = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        using var atlas = WorldGlyphAtlas.Bake(ttf, UiFont.Codepoints, atlasSize);
        output.WriteLine($"{atlas.Width} x {atlas.Height} texels, {atlas.Tiers.Length} tiers");

        var checkedGlyphs = 0;
        for (var t = 0; t < atlas.Tiers.Length; t++)
        {
            var tier = atlas.Tiers[t];
            var font = atlas.Fonts[t];
            var minification = tier.RasterSize / MathF.Max(tier.SmallestSize, WorldTextTiers.SmallestDrawn);
            var block = 1 << (int)MathF.Ceiling(MathF.Log2(MathF.Max(minification, 1f)));
            for (var g = 0; g < font.GlyphCount; g++)
            {
                var rec = atlas.GlyphRectangle(t, g);
                var p = font.GlyphPadding;

                // The quad raylib draws for the glyph, in texels.
                var left = (int)rec.X - p;
                var top = (int)rec.Y - p;
                var right = (int)(rec.X + rec.Width) + p;
                var bottom = (int)(rec.Y + rec.Height) + p;

                // What the quad's texels average at the deepest level, a texel more either side
                // for bilinear filtering there.
                var reachLeft = Math.Max(0, ((left / block) - 1) * block);
                var reachTop = Math.Max(0, ((top / block) - 1) * block);
                var reachRight = Math.Min(atlas.Width, ((right / block) + 2) * block);
                var reachBottom = Math.Min(atlas.Height, ((bottom / block) + 2) * block);
                for (var y = reachTop; y < reachBottom; y++)
                {
                    for (var x = reachLeft; x < reachRight; x++)
                    {
                        // Clear up to the quad's outermost texels, so the outline fades out inside it.
                        var insideEdge = x > left && x < right - 1 && y > top && y < bottom - 1;
                        var alpha = atlas.Pixels[(2 * ((y * atlas.Width) + x)) + 1];
                        Assert.True(insideEdge || alpha == 0, $"tier {t}, glyph {g} at {rec}: ({x}, {y}) is not clear");
                    }
                }

                checkedGlyphs++;
            }
        }

        Assert.True(checkedGlyphs > 100 * atlas.Tiers.Length);
    }
}
