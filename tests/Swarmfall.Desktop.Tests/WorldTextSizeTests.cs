using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Tests;

public sealed class WorldTextSizeTests
{
    // A 90° view on a 720-pixel-high window shows 2 units at a depth of 1: 360 pixels per unit there.
    private static readonly Camera3D Camera = new(Vector3.Zero, new Vector3(0f, 0f, -1f), Vector3.UnitY, 90f, CameraProjection.Perspective);

    [Theory]
    [InlineData(10f, 1f, 10f, 36f)]   // size 10 is one unit of line height
    [InlineData(5f, 1f, 10f, 18f)]    // an ordinary hit's number
    [InlineData(7f, 1.5f, 10f, 37.8f)] // a critical one, swollen half as big again
    [InlineData(5f, 1f, 20f, 9f)]     // twice as far, half as tall
    public void ALineIsItsFontSizeInTenthsOfAUnitSeenFromTheCamera(float size, float scale, float depth, float pixels)
    {
        var height = WorldTextRenderer.LineHeightInPixels(size, scale, new Vector3(3f, -2f, -depth), Camera, 720);

        Assert.Equal(pixels, height, 3);
    }

    [Fact]
    public void ATextBehindTheCameraIsNotDrawn() =>
        Assert.Equal(0f, WorldTextRenderer.LineHeightInPixels(5f, 1f, new Vector3(0f, 0f, 4f), Camera, 720));
}
