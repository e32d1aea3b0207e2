namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Bakes a dark outline under a glyph coverage image, so one textured draw tinted with the text's
/// colour shows what four dark copies shifted diagonally and the text over them would: the outline
/// is the four copies blended over each other, the fill is blended over the outline.
/// </summary>
public static class OutlineBake
{
    /// <summary>Texels the outline reaches past the glyph, bilinear tail included.</summary>
    public static int ExtentOf(float reach) => (int)MathF.Ceiling(reach);

    /// <param name="coverage">Glyph coverage, 0 to 255, row by row.</param>
    /// <param name="reach">How far each dark copy is shifted along both axes, in texels.</param>
    /// <param name="opacity">Opacity of one dark copy.</param>
    /// <param name="grayAlpha">
    /// Two bytes a texel: grey, the share of the colour that is fill (the tint colours it, the rest
    /// stays black), then alpha, fill plus outline under it.
    /// </param>
    public static void Bake(ReadOnlySpan<byte> coverage, int width, int height, float reach, float opacity, Span<byte> grayAlpha)
    {
        if (coverage.Length < width * height || grayAlpha.Length < 2 * width * height)
        {
            throw new ArgumentException("The images are smaller than their size says.");
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var kept = 1f;
                kept *= 1f - (opacity * Sample(coverage, width, height, x - reach, y - reach));
                kept *= 1f - (opacity * Sample(coverage, width, height, x + reach, y - reach));
                kept *= 1f - (opacity * Sample(coverage, width, height, x - reach, y + reach));
                kept *= 1f - (opacity * Sample(coverage, width, height, x + reach, y + reach));
                var fill = coverage[(y * width) + x] / 255f;
                var alpha = fill + ((1f - kept) * (1f - fill));
                var gray = alpha > 0f ? fill / alpha : 0f;
                grayAlpha[2 * ((y * width) + x)] = ToByte(gray);
                grayAlpha[(2 * ((y * width) + x)) + 1] = ToByte(alpha);
            }
        }
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    // Coverage at a point between texel centres, nothing outside the image.
    private static float Sample(ReadOnlySpan<byte> coverage, int width, int height, float x, float y)
    {
        var left = (int)MathF.Floor(x);
        var top = (int)MathF.Floor(y);
        var across = x - left;
        var down = y - top;
        var upper = Lerp(At(coverage, width, height, left, top), At(coverage, width, height, left + 1, top), across);
        var lower = Lerp(At(coverage, width, height, left, top + 1), At(coverage, width, height, left + 1, top + 1), across);
        return Lerp(upper, lower, down) / 255f;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float At(ReadOnlySpan<byte> coverage, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : coverage[(y * width) + x];
}
