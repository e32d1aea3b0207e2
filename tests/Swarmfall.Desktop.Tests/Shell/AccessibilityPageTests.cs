/*
 * Checks the accessibility settings and the zoom that a UI scale gives the overlays. The first
 * tests step or set a value on a copy of the default settings and read it back. The later ones
 * work on the 1920 by 1080 canvas, where zooming moves points away from the centre, and compare
 * that arithmetic with what the layout, the shell's mouse handling and the canvas transform do.
 */
using System.Numerics;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Scenes;
using static Swarmfall.Desktop.Tests.Shell.ShellKeys;

namespace Swarmfall.Desktop.Tests.Shell;

public sealed class AccessibilityPageTests
{
    /// <summary>
    /// A scale between quarters goes to the nearest quarter in the direction of the step, so 105
    /// gives 125 upwards and 100 downwards. At 75 and 150 the value stays put instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 125)]
    [InlineData(105, 1, 125)]
    [InlineData(105, -1, 100)]
    [InlineData(125, -1, 100)]
    [InlineData(150, 1, 150)]
    [InlineData(75, -1, 75)]
    public void LeftAndRightStepTheUiScaleToTheNextQuarterWithinItsRange(int from, int direction, int to) =>
        Assert.Equal(to, OverlayMenus.StepUiScale(GameSettings.Defaults with { UiScale = from }, direction).UiScale);

    /// <summary>
    /// Unlike the scale, the palette wraps at both ends: one step back from Off is Tritanopia.
    /// </summary>
    [Theory]
    [InlineData(ColorVision.Off, 1, ColorVision.Deuteranopia)]
    [InlineData(ColorVision.Tritanopia, 1, ColorVision.Off)]
    [InlineData(ColorVision.Off, -1, ColorVision.Tritanopia)]
    public void ThePaletteRowGoesRoundItsChoices(ColorVision from, int direction, ColorVision to) =>
        Assert.Equal(to, OverlayMenus.StepPalette(GameSettings.Defaults with { ColorVision = from }, direction).ColorVision);

    /// <summary>
    /// The track spans 75 to 150, so a share of 0.4 gives 75 + 0.4 * 75 = 105. A share past the end
    /// is held at 150.
    /// </summary>
    [Theory]
    [InlineData(0f, 75)]
    [InlineData(0.4f, 105)]
    [InlineData(1f, 150)]
    [InlineData(2f, 150)]
    public void AClickOnTheUiScalesSliderSetsItInStepsOfFive(float share, int scale) =>
        Assert.Equal(scale, OverlayMenus.WithShare(OverlayItem.UiScale, GameSettings.Defaults, share).UiScale);

    [Fact]
    public void EveryOverlayStaysOnTheCanvasAtEveryUiScale()
    {
        var overlays = new[] { Overlay.Pause, Overlay.Settings, Overlay.Accessibility, Overlay.QuitQuestion, Overlay.EndRunQuestion, Overlay.Controls };
        foreach (var overlay in overlays)
        {
            var rows = OverlayMenus.ItemsOf(overlay).Count;
            for (var percent = GameSettings.MinUiScale; percent <= GameSettings.MaxUiScale; percent += GameSettings.UiScaleStep)
            {
                var zoom = OverlayZoom.Of(overlay, rows, percent / 100f);
                var extent = OverlayZoom.ExtentOf(overlay, rows);
                if (percent > 100)
                {
                    // Never smaller than at 100 %, where every overlay is laid out to fit.
                    Assert.InRange(zoom, 1f, percent / 100f);
                }

                // The extent is measured unzoomed, so its corners are zoomed here before the
                // check, which allows half a pixel for rounding.
                var topLeft = Zoomed(new Vector2(extent.X, extent.Y), zoom);
                var bottomRight = Zoomed(new Vector2(extent.Right, extent.Bottom), zoom);
                Assert.True(topLeft.X >= -0.5f && topLeft.Y >= -0.5f && bottomRight.X <= 1920.5f && bottomRight.Y <= 1080.5f, $"{overlay} at {percent} % reaches {topLeft} to {bottomRight}");
            }
        }

        // A short list grows the whole way; the long settings list only as far as it fits.
        Assert.Equal(1.5f, OverlayZoom.Of(Overlay.Pause, 3, 1.5f));
        Assert.InRange(OverlayZoom.Of(Overlay.Settings, OverlayMenus.ItemsOf(Overlay.Settings).Count, 1.5f), 1f, 1.1f);
    }

    [Fact]
    public void AtALargeUiScaleTheMouseFindsTheRowsWhereTheyAreDrawn()
    {
        var settings = SettingsKeeper.InMemory(GameSettings.Defaults with { UiScale = 150 });
        var shell = new WindowShell(settings);
        shell.Update(Key("esc"), new ShellContext(GameScenes.ArenaIndex, false));
        // Read before the click, because the click swaps the pause menu for another overlay.
        var zoom = shell.Zoom;

        // The Quit to menu row as drawn: pushed outwards from the centre by the zoom. At 100 % that point is off every row.
        var drawn = Zoomed(Centre(OverlayLayout.Row(3, 2)), zoom);
        // No row lies there unzoomed, so the click below can succeed only if the shell takes the
        // zoom into account.
        Assert.Equal(-1, OverlayLayout.RowAt(3, drawn));
        shell.Update(ClickAt(drawn), new ShellContext(GameScenes.ArenaIndex, false));

        Assert.Equal(1.5f, zoom);
        Assert.Equal(Overlay.EndRunQuestion, shell.Open);
    }

    [Fact]
    public void TheZoomedTransformDrawsTheCanvasCentreWhereItWasAndScalesAroundIt()
    {
        var canvas = CanvasTransform.ForWindow(1280, 720);
        var zoomed = OverlayZoom.Zoomed(canvas, 1.5f);
        var centre = new Vector2(960f, 540f);

        Assert.Equal(canvas.ToWindow(centre), zoomed.ToWindow(centre));
        // By hand, (500, 300) at 1.5 lands on (270, 180), since 960 - 460 * 1.5 = 270 and 540 -
        // 240 * 1.5 = 180.
        Assert.Equal(canvas.ToWindow(Zoomed(new Vector2(500f, 300f), 1.5f)), zoomed.ToWindow(new Vector2(500f, 300f)));
    }

    private static Vector2 Zoomed(Vector2 point, float zoom) => new Vector2(960f, 540f) + ((point - new Vector2(960f, 540f)) * zoom);
}
