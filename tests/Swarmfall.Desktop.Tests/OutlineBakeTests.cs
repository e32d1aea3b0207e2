using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Tests;

/// <summary>The outline baked into the world-text glyphs, over small made-up glyphs.</summary>
public class OutlineBakeTests
{
    private const int Side = 24;
    private const float Opacity = 0.85f;

    // A 6-texel block with a soft left edge: full coverage, then a column at half.
    private static byte[] Glyph()
    {
        var coverage = new byte[Side * Side];
        for (var y = 9; y < 15; y++)
        {
            for (var x = 9; x < 15; x++)
            {
                coverage[(y * Side) + x] = x == 9 ? (byte)128 : (byte)255;
            }
        }

        return coverage;
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0f, 0.5f)]
    public void OneTintedDrawShowsWhatFourDarkCopiesAndTheFillOverThemShowed(float backdrop, float tint)
    {
        const int reach = 2;
        var coverage = Glyph();
        var baked = new byte[2 * Side * Side];
        OutlineBake.Bake(coverage, Side, Side, reach, Opacity, baked);

        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                // As drawn before: each dark copy darkens the backdrop, then the fill goes over.
                var before = backdrop;
                foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                {
                    before *= 1f - (Opacity * CoverageAt(coverage, x - (dx * reach), y - (dy * reach)));
                }

                var fill = CoverageAt(coverage, x, y);
                before = (tint * fill) + (before * (1f - fill));

                var gray = baked[2 * ((y * Side) + x)] / 255f;
                var alpha = baked[(2 * ((y * Side) + x)) + 1] / 255f;
                var after = (gray * tint * alpha) + (backdrop * (1f - alpha));
                Assert.True(MathF.Abs(after - before) < 0.01f, $"at ({x}, {y}): {after:0.000} drawn, {before:0.000} before");
            }
        }
    }

    [Fact]
    public void TheOutlineIsBlackAtTheCopiesOpacityAndDarkerWhereTwoOverlap()
    {
        var baked = new byte[2 * Side * Side];
        OutlineBake.Bake(Glyph(), Side, Side, 2f, Opacity, baked);

        // Inside: all fill, coloured by the tint.
        Assert.Equal((255, 255), At(baked, 12, 12));

        // Beside the right edge two copies overlap; off the corner only one reaches.
        Assert.Equal((0, Byte(1f - ((1f - Opacity) * (1f - Opacity)))), At(baked, 16, 12));
        Assert.Equal((0, Byte(Opacity)), At(baked, 16, 16));

        // The half-covered column: half fill over a full outline, so half the colour is the tint's.
        var (gray, alpha) = At(baked, 9, 12);
        Assert.InRange(gray / (float)alpha, 0.48f, 0.55f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.4f)]
    [InlineData(3.5f)]
    [InlineData(5.76f)]
    public void NothingReachesPastTheExtent(float reach)
    {
        var baked = new byte[2 * Side * Side];
        OutlineBake.Bake(Glyph(), Side, Side, reach, Opacity, baked);
        var extent = OutlineBake.ExtentOf(reach);

        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var outside = Math.Max(Math.Max(9 - x, x - 14), Math.Max(9 - y, y - 14));
                var alpha = At(baked, x, y).Alpha;
                if (outside > extent)
                {
                    Assert.True(alpha == 0, $"reach {reach}: ({x}, {y}) is {outside} texels out and not clear");
                }
                else if (outside == extent && extent > reach)
                {
                    // The last texel only catches the copies' bilinear edge.
                    Assert.True(alpha < 255 * Opacity, $"reach {reach}: ({x}, {y}) is solid at the extent");
                }
            }
        }
    }

    private static float CoverageAt(byte[] coverage, int x, int y) =>
        x < 0 || y < 0 || x >= Side || y >= Side ? 0f : coverage[(y * Side) + x] / 255f;

    private static (int Gray, int Alpha) At(byte[] baked, int x, int y) =>
        (baked[2 * ((y * Side) + x)], baked[(2 * ((y * Side) + x)) + 1]);

    private static int Byte(float value) => (int)MathF.Round(value * 255f);
}
