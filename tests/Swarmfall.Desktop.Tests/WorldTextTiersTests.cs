using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Tests;

public class WorldTextTiersTests
{
    [Theory]
    [InlineData(64)]
    [InlineData(96)]
    [InlineData(128)]
    [InlineData(224)]
    public void EverySizeGetsTheOutlineItHadWhenDrawnInCopies(int atlasSize)
    {
        var tiers = WorldTextTiers.For(atlasSize);
        // Windows with small bakes draw small texts; the largest window draws numbers up to 120 px.
        var largestDrawn = MathF.Min(atlasSize, 120f);
        for (var size = WorldTextTiers.SmallestDrawn; size <= largestDrawn; size += 0.25f)
        {
            var tier = tiers[WorldTextTiers.IndexFor(tiers, size)];
            var wanted = MathF.Max(1f, WorldTextTiers.OutlineShare * size);
            var baked = tier.OutlineInPixels(size);

            // The copies' outline held a pixel at least; a bake scales with the size, so the small
            // ones may stray a fifth of a pixel around it, the large ones not at all.
            var allowed = size < WorldTextTiers.OnePixelOutlineBelow ? 0.2f : 0.001f;
            Assert.True(MathF.Abs(baked - wanted) <= allowed, $"{size} px: outline {baked:0.00} px, wanted {wanted:0.00}");

            // Never drawn from glyphs much smaller than the text, nor from deep down the mipmaps.
            var minification = tier.RasterSize / size;
            Assert.InRange(minification, 1f, 4.2f);
        }
    }
}
