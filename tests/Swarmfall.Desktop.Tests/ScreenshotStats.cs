using Raylib_cs;

namespace Swarmfall.Desktop.Tests;

/// <summary>What a saved frame holds, sampled on a grid: enough to tell a drawn scene from a blank one.</summary>
public sealed record ScreenshotStats(int Width, int Height, int DistinctColors, double LuminanceDeviation, int BlueishNearCentre)
{
    private const int Step = 3;

    /// <summary>Reads a PNG with raylib's image loader, which needs no window.</summary>
    public static ScreenshotStats Read(string path)
    {
        var image = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(path));
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable PNG.");
            var colors = new HashSet<int>();
            double sum = 0, sumOfSquares = 0;
            var samples = 0;
            var blueish = 0;
            for (var y = 0; y < image.Height; y += Step)
            {
                for (var x = 0; x < image.Width; x += Step)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colors.Add((c.R << 16) | (c.G << 8) | c.B);
                    var luminance = (0.2126 * c.R) + (0.7152 * c.G) + (0.0722 * c.B);
                    sum += luminance;
                    sumOfSquares += luminance * luminance;
                    samples++;

                    // The floor is a grey with a faint blue cast; only the player's blue, lit or in
                    // shade, has blue far above red.
                    var nearCentre = Math.Abs(x - (image.Width / 2)) < image.Width / 5
                        && Math.Abs(y - (image.Height / 2)) < image.Height / 5;
                    if (nearCentre && c.B - c.R > 50)
                    {
                        blueish++;
                    }
                }
            }

            var mean = sum / samples;
            var deviation = Math.Sqrt(Math.Max(0, (sumOfSquares / samples) - (mean * mean)));
            return new ScreenshotStats(image.Width, image.Height, colors.Count, deviation, blueish);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
