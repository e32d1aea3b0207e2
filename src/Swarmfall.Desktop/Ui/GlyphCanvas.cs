using System.Numerics;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// A square of grey levels with coverage, painted shape over shape with soft (anti-aliased)
/// edges. Shapes are placed on a unit square from −1 to 1 on both axes, y up; row 0 is the top.
/// </summary>
public sealed class GlyphCanvas
{
    private readonly float[] shade;
    private readonly float[] alpha;

    public GlyphCanvas(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 2);
        Size = size;
        shade = new float[size * size];
        alpha = new float[size * size];
    }

    public int Size { get; }

    /// <summary>The width of one pixel in shape units.</summary>
    public float PixelSize => 2f / Size;

    /// <summary>The shape-space centre of pixel (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Vector2 PointAt(int x, int y) => new(-1f + ((x + 0.5f) * PixelSize), 1f - ((y + 0.5f) * PixelSize));

    public float ShadeAt(int x, int y) => shade[(y * Size) + x];

    public float AlphaAt(int x, int y) => alpha[(y * Size) + x];

    /// <summary>How much a shape at signed distance <paramref name="distance"/> covers a pixel: 1 inside, 0 outside, a ramp one pixel wide between.</summary>
    public float Coverage(float distance) => Math.Clamp(0.5f - (distance / PixelSize), 0f, 1f);

    /// <summary>Lays <paramref name="cover"/> of grey <paramref name="grey"/> over pixel (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Blend(int x, int y, float cover, float grey)
    {
        if (cover <= 0f)
        {
            return;
        }

        var i = (y * Size) + x;
        var below = alpha[i] * (1f - cover);
        var total = cover + below;
        shade[i] = ((grey * cover) + (shade[i] * below)) / total;
        alpha[i] = total;
    }

    /// <summary>Writes the pixels as 8-bit RGBA, row by row from the top: grey in all three colours, straight alpha.</summary>
    public void CopyRgba(Span<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rgba.Length, shade.Length * 4);
        for (var i = 0; i < shade.Length; i++)
        {
            var grey = ToByte(shade[i]);
            rgba[i * 4] = grey;
            rgba[(i * 4) + 1] = grey;
            rgba[(i * 4) + 2] = grey;
            rgba[(i * 4) + 3] = ToByte(alpha[i]);
        }
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
