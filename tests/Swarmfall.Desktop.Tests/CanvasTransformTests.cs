/*
 * Checks how the 1920 by 1080 canvas is scaled and centred in a window, and that points map both
 * ways. The smaller of the two axis ratios sets the scale: a 1000 by 1000 window gives 1000/1920,
 * a height of 562.5 and bars of 218.75.
 */
using System.Numerics;
using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Tests;

public sealed class CanvasTransformTests
{
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 1920f, 1080f)]
    [InlineData(1280, 720, 0f, 0f, 1280f, 720f)]
    [InlineData(2560, 1080, 320f, 0f, 2240f, 1080f)]
    [InlineData(1000, 1000, 0f, 218.75f, 1000f, 781.25f)]
    public void TheCanvasFillsTheWindowUniformlyAndCentred(int width, int height, float left, float top, float right, float bottom)
    {
        var canvas = CanvasTransform.ForWindow(width, height);

        AssertNear(new Vector2(left, top), canvas.ToWindow(Vector2.Zero));
        AssertNear(new Vector2(right, bottom), canvas.ToWindow(new Vector2(1920f, 1080f)));
        AssertNear(new Vector2(960f, 540f), canvas.ToCanvas(new Vector2(width / 2f, height / 2f)));
    }

    /// <summary>
    /// Allows for float rounding in the scale.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
