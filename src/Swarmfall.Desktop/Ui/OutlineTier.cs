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
    /// Texels drawn around each glyph: its outline and a clear texel past it, so bilinear
    /// filtering fades the outline out inside the quad.
    /// </summary>
    public int DrawnPadding => OutlineBake.ExtentOf(ReachInTexels) + 1;

    /// <summary>
    /// Empty texels left around each glyph in the atlas: its outline, then room for the deepest
    /// mipmap the tier's smallest texts sample, whose texels average blocks of the atlas and are
    /// filtered a texel wider, so a glyph's quad never reads a neighbour's outline.
    /// </summary>
    public int PackingPadding
    {
        get
        {
            var minification = RasterSize / MathF.Max(SmallestSize, WorldTextTiers.SmallestDrawn);
            var deepestLevel = (int)MathF.Ceiling(MathF.Log2(MathF.Max(minification, 1f)));
            return OutlineBake.ExtentOf(ReachInTexels) + (1 << deepestLevel) + 1;
        }
    }

    /// <summary>Pixel width of the outline of a text drawn <paramref name="size"/> pixels high.</summary>
    public float OutlineInPixels(float size) => OutlineShare * size;
}
