/*
 * Converts float colours to raylib's byte channels, with alpha scaling only the opacity.
 */
using Raylib_cs;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Ui;

public static class UiColors
{
    public static Color ToColor(Rgba c, float alpha = 1f) => new(
        ToByte(c.R),
        ToByte(c.G),
        ToByte(c.B),
        ToByte(c.A * alpha));

    /// <summary>
    /// Clamped before the cast: 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
