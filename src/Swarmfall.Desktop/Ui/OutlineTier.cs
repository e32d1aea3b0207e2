namespace Swarmfall.Desktop.Ui;

/// <summary>
/// One bake of the outlined world-text glyphs: the texts it draws start at
/// <paramref name="SmallestSize"/> pixels, its glyphs are rasterised at <paramref name="RasterSize"/>
/// pixels and its outline reaches <paramref name="OutlineShare"/> of the size the text is drawn at.
/// </summary>
public readonly record struct OutlineTier(float SmallestSize, int RasterSize, float OutlineShare)
{
    /// <summary>How far the dark copies the outline is made of reach, in texels of this bake.</summary>
    public float ReachInTexels => OutlineShare * RasterSize;

    /// <summary>
    /// Empty texels around each glyph: room for its outline, then for the deepest mipmap the
    /// tier's smallest texts sample, so neighbouring glyphs do not blur into each other.
    /// </summary>
    public int Padding
    {
        get
        {
            var minification = RasterSize / MathF.Max(SmallestSize, WorldTextTiers.SmallestDrawn);
            var deepestLevel = (int)MathF.Ceiling(MathF.Log2(MathF.Max(minification, 1f)));
            // A texel there averages a block of this many, and bilinear filtering reads one more.
            var block = 1 << deepestLevel;
            return OutlineBake.ExtentOf(ReachInTexels) + (2 * block);
        }
    }

    /// <summary>Pixel width of the outline of a text drawn <paramref name="size"/> pixels high.</summary>
    public float OutlineInPixels(float size) => OutlineShare * size;
}
