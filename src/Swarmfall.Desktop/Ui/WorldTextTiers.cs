namespace Swarmfall.Desktop.Ui;

/// <summary>
/// The bakes of the world-text glyphs and which one draws a text of a given pixel size. The
/// outline of a world text is 0.06 of its size but never under a pixel, so it still reads on the
/// small far numbers; a bake scales its outline with the text, so small texts take bakes with a
/// relatively wider outline, each serving half an octave of sizes within a fifth of a pixel of the
/// one-pixel floor. Small bakes are rasterised small, so no text is drawn from more than a few
/// mipmaps down.
/// </summary>
public static class WorldTextTiers
{
    public const float OutlineShare = 0.06f;

    public const float OutlineOpacity = 0.85f;

    /// <summary>Nearly the smallest a world text is drawn, the farthest number on a small window.</summary>
    public const float SmallestDrawn = 6f;

    /// <summary>Below this size the outline is held at a pixel.</summary>
    public const float OnePixelOutlineBelow = 1f / OutlineShare;

    /// <summary>
    /// The largest bake: the nearest swelling numbers stand about 40 pixels high on a 720-line
    /// window, so about 120 on a 2160-line one, and glyphs of this size draw them all unenlarged.
    /// </summary>
    public const int LargestRaster = 128;

    /// <param name="atlasSize">
    /// The UI font's bake size: the largest texts are drawn from glyphs as sharp (up to
    /// <see cref="LargestRaster"/>), the smaller from glyphs at most about four times their size.
    /// </param>
    public static OutlineTier[] For(int atlasSize)
    {
        var largest = Math.Min(atlasSize, LargestRaster);
        var halfOctave = MathF.Sqrt(2f);
        var third = OnePixelOutlineBelow / halfOctave;
        var second = third / halfOctave;
        var tiers = new List<OutlineTier>
        {
            new(0f, 24, OnePixelShare(second / halfOctave, second)),
            new(second, 32, OnePixelShare(second, third)),
            new(third, 46, OnePixelShare(third, OnePixelOutlineBelow)),
        };
        var smallest = OnePixelOutlineBelow;
        var raster = 64;
        while (raster < largest)
        {
            tiers.Add(new OutlineTier(smallest, raster, OutlineShare));
            smallest *= 2f;
            raster *= 2;
        }

        tiers.Add(new OutlineTier(smallest, largest, OutlineShare));
        return [.. tiers];
    }

    /// <summary>The last tier whose smallest size <paramref name="size"/> reaches.</summary>
    public static int IndexFor(ReadOnlySpan<OutlineTier> tiers, float size)
    {
        var index = 0;
        while (index + 1 < tiers.Length && size >= tiers[index + 1].SmallestSize)
        {
            index++;
        }

        return index;
    }

    // A pixel of outline at the band's middle size (geometric): within a fifth either way across it.
    private static float OnePixelShare(float smallest, float largest) => 1f / MathF.Sqrt(smallest * largest);
}
