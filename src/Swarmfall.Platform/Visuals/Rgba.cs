/*
 * Holds a colour as four floats compared by value, which lets TextMarkup join neighbouring runs of
 * one colour.
 */
namespace Swarmfall.Platform.Visuals;

/// <summary>A colour with alpha, each channel in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);

    public static Rgba Black => new(0f, 0f, 0f);

    public static Rgba Red => new(1f, 0f, 0f);

    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Divides by 255, not 256, so 255 becomes exactly 1; 0x80 becomes about 0.502.
    /// </summary>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };
}
