namespace Swarmfall.Desktop.Shell;

/// <summary>
/// The pixel size the UI font's glyphs are baked at for a window. Text drawn much larger than the
/// bake turns soft and far smaller wastes memory, so the bake follows the canvas scale in steps,
/// and the window bakes again only when a resize crosses a step.
/// </summary>
public static class FontSizing
{
    public const int Step = 32;
    public const int Smallest = 64;
    public const int Largest = 224;

    // Most text is 40 to 60 canvas units high and titles reach 160: a bake of 120 units keeps the
    // titles nearly sharp and everything else drawn downwards through the mipmaps.
    private const float BakedCanvasUnits = 120f;

    /// <param name="canvasScale">Window pixels per canvas unit.</param>
    public static int AtlasSizeFor(float canvasScale)
    {
        var wanted = BakedCanvasUnits * canvasScale;
        var stepped = (int)MathF.Ceiling(wanted / Step) * Step;
        return Math.Clamp(stepped, Smallest, Largest);
    }
}
