using Raylib_cs;

namespace Swarmfall.Desktop.Tests.Rendering;

/// <summary>
/// Finds the stripes two see-through surfaces at one height leave where their depths differ by a
/// hair: single rows a few shades off the rows above and below, which agree with each other,
/// running on for a few pixels, with another such row a few rows further down. Edges and text
/// rarely match that (their rows differ by much more, or the rows either side of them differ
/// too), and the floor's grout lines lie a tile apart.
/// </summary>
public static class ScanlineStripes
{
    private const int RowsAgreeWithin = 1;
    private const int FaintestStripe = 3;
    private const int StrongestStripe = 30;
    private const int MostRowsApart = 5;
    private const int RunLength = 4;

    /// <summary>The pixels of a saved frame that lie on such a stripe.</summary>
    public static int Count(string path)
    {
        var image = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(path));
        try
        {
            var width = image.Width;
            var luminance = new int[width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    luminance[(y * width) + x] = ((2126 * c.R) + (7152 * c.G) + (722 * c.B)) / 10_000;
                }
            }

            var count = 0;
            for (var y = 1; y < image.Height - 1; y++)
            {
                var run = 0;
                for (var x = 0; x < width; x++)
                {
                    run = OnStripe(luminance, width, image.Height, x, y) && Stacked(luminance, width, image.Height, x, y) ? run + 1 : 0;
                    if (run == RunLength)
                    {
                        count += RunLength;
                    }
                    else if (run > RunLength)
                    {
                        count++;
                    }
                }
            }

            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool Stacked(int[] luminance, int width, int height, int x, int y)
    {
        for (var gap = 2; gap <= MostRowsApart; gap++)
        {
            if (OnStripe(luminance, width, height, x, y + gap))
            {
                return true;
            }
        }

        return false;
    }

    private static bool OnStripe(int[] luminance, int width, int height, int x, int y)
    {
        if (y < 1 || y >= height - 1)
        {
            return false;
        }

        var above = luminance[((y - 1) * width) + x];
        var here = luminance[(y * width) + x];
        var below = luminance[((y + 1) * width) + x];
        var off = here - ((above + below) / 2);
        return Math.Abs(above - below) <= RowsAgreeWithin && Math.Abs(off) is >= FaintestStripe and <= StrongestStripe;
    }
}
