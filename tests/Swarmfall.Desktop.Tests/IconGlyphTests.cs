/*
 * Checks the card icons without a window, by painting them into a GlyphCanvas and reading its
 * pixels. Looks and pictures are matched by icon name, both ways. Brightness then reduces each
 * picture to one number per pixel, and Differing compares these arrays pair by pair to find icons
 * that look alike. A single circle shows which way up a picture is painted and where it is clear.
 */
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Scenes;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>The icon pictures, painted on the processor as the window paints them before uploading.</summary>
public class IconGlyphTests(ITestOutputHelper output)
{
    private const int Size = 64;

    [Fact]
    public void EveryLookHasAPictureAndEveryPictureALook()
    {
        var icons = CardLooks.All.Select(l => l.Icon).ToHashSet();
        // Both sides are sorted because a set and a dictionary promise no order.
        Assert.Equal(icons.Order(), IconGlyphs.ByIcon.Keys.Order());
    }

    [Fact]
    public void EveryPictureHasAShapeOfItsOwn()
    {
        var pictures = IconGlyphs.ByIcon.ToDictionary(g => g.Key, g => Brightness(g.Value.Paint(Size)));
        foreach (var (icon, picture) in pictures)
        {
            // The shape is painted in the tint's upper greys, well above the dark medallion.
            var shape = picture.Count(b => b > 0.6f) / (float)picture.Length;
            Assert.True(shape > 0.05f, $"{icon} has almost no shape: {shape:0.000} of its square");
        }

        // The ordinal comparison keeps each pair once and leaves out an icon paired with itself.
        var closest = pictures.Keys.SelectMany(a => pictures.Keys.Where(b => string.CompareOrdinal(a, b) < 0).Select(b => (a, b)))
            .Select(pair => (pair.a, pair.b, Share: Differing(pictures[pair.a], pictures[pair.b])))
            .MinBy(pair => pair.Share);
        output.WriteLine($"most alike: {closest.a} and {closest.b}, {closest.Share:0.000} of the square differs");
        Assert.True(closest.Share > 0.06f, $"{closest.a} and {closest.b} are nearly the same picture");
    }

    [Fact]
    public void ThePictureStandsUprightOnAClearSquare()
    {
        // Height 0.6 on a scale of -1 to 1 lies a fifth of the way down from the top: row 12 of
        // 64, with row 51 as its mirror image.
        var canvas = new IconGlyph().Add(SignedDistance.Circle(0f, 0.6f, 0.2f)).Paint(Size);

        // Row 0 is the top: textures are uploaded as painted, with no flip.
        Assert.Equal(1f, canvas.ShadeAt(Size / 2, Size / 5), 2);
        Assert.True(canvas.ShadeAt(Size / 2, Size * 4 / 5) < 0.5f);
        Assert.Equal(0f, canvas.AlphaAt(0, 0));
        Assert.Equal(0f, canvas.AlphaAt(Size - 1, Size - 1));
        Assert.Equal(1f, canvas.AlphaAt(Size / 2, Size / 2), 3);
    }

    private static float[] Brightness(GlyphCanvas canvas)
    {
        var values = new float[canvas.Size * canvas.Size];
        for (var y = 0; y < canvas.Size; y++)
        {
            for (var x = 0; x < canvas.Size; x++)
            {
                // Shade times alpha makes clear pixels count as 0, whatever shade they hold.
                values[(y * canvas.Size) + x] = canvas.ShadeAt(x, y) * canvas.AlphaAt(x, y);
            }
        }

        return values;
    }

    private static float Differing(float[] a, float[] b) => a.Zip(b).Count(p => MathF.Abs(p.First - p.Second) > 0.35f) / (float)a.Length;
}
