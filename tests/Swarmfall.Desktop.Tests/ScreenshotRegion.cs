using Raylib_cs;

namespace Swarmfall.Desktop.Tests;

/// <summary>A part of a saved frame, in fractions of its width and height, and what its pixels hold.</summary>
public readonly record struct ScreenshotRegion(float Left, float Top, float Right, float Bottom)
{
    private const int Step = 2;

    public static ScreenshotRegion Whole { get; } = new(0f, 0f, 1f, 1f);

    public double MeanLuminance(string path) => Fold(path, null, static (a, _) => Luminance(a));

    /// <summary>The mean difference of luminance, pixel by pixel, between two frames of one size.</summary>
    public double MeanDifference(string path, string other) =>
        Fold(path, other, static (a, b) => Math.Abs(Luminance(a) - Luminance(b!.Value)));

    /// <summary>The share of pixels whose colour differs between two frames of one size by more than <paramref name="by"/> in some channel.</summary>
    public double ShareChanged(string path, string other, int by) =>
        Fold(path, other, (a, b) => Math.Max(Math.Abs(a.R - b!.Value.R), Math.Max(Math.Abs(a.G - b.Value.G), Math.Abs(a.B - b.Value.B))) > by ? 1 : 0);

    /// <summary>The share of pixels for which <paramref name="test"/> holds.</summary>
    public double ShareWhere(string path, Func<Color, bool> test) => Fold(path, null, (a, _) => test(a) ? 1 : 0);

    /// <summary>
    /// How far apart the light and the dark pixels among those for which <paramref name="test"/>
    /// holds lie: the luminance 90th percentile less the 10th, 0 when none hold; and their share.
    /// </summary>
    public (double Spread, double Share) LuminanceSpreadWhere(string path, Func<Color, bool> test)
    {
        var image = Load(path);
        try
        {
            var kept = new List<double>();
            var count = 0;
            for (var y = (int)(Top * image.Height); y < (int)(Bottom * image.Height); y += Step)
            {
                for (var x = (int)(Left * image.Width); x < (int)(Right * image.Width); x += Step)
                {
                    var color = Raylib.GetImageColor(image, x, y);
                    count++;
                    if (test(color))
                    {
                        kept.Add(Luminance(color));
                    }
                }
            }

            if (kept.Count == 0)
            {
                return (0, 0);
            }

            kept.Sort();
            return (kept[kept.Count * 9 / 10] - kept[kept.Count / 10], (double)kept.Count / count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static double Luminance(Color c) => (0.2126 * c.R) + (0.7152 * c.G) + (0.0722 * c.B);

    private double Fold(string path, string? other, Func<Color, Color?, double> value)
    {
        var image = Load(path);
        var second = other is null ? (Image?)null : Load(other);
        try
        {
            Assert.True(second is null || (second.Value.Width == image.Width && second.Value.Height == image.Height), "The frames differ in size.");
            double sum = 0;
            var count = 0;
            for (var y = (int)(Top * image.Height); y < (int)(Bottom * image.Height); y += Step)
            {
                for (var x = (int)(Left * image.Width); x < (int)(Right * image.Width); x += Step)
                {
                    sum += value(Raylib.GetImageColor(image, x, y), second is { } s ? Raylib.GetImageColor(s, x, y) : null);
                    count++;
                }
            }

            return sum / Math.Max(1, count);
        }
        finally
        {
            Raylib.UnloadImage(image);
            if (second is { } s)
            {
                Raylib.UnloadImage(s);
            }
        }
    }

    private static Image Load(string path)
    {
        var image = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(path));
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable PNG.");
        return image;
    }
}
