using Raylib_cs;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// Each accessibility setting changes what the window draws, where it should: the same seeded,
/// fixed-step run shot with and without it, compared in the part of the frame it affects. The
/// window is 1280 × 720, so the UI scale is also seen at its largest in the smallest window.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class AccessibilityScreenshotTests(ITestOutputHelper output) : IDisposable
{
    // Every weapon at its last level in a crowd, 4 s in: enemies are being hit and blasts flare.
    private static readonly string[] Fight = ["--arena", "--autopick", "--max-weapons", "--crowd", "150", "--seed", "3", "--frames", "240"];

    // A run paused 2.5 s in.
    private static readonly string[] Paused = ["--arena", "--autopick", "--seed", "3", "--frames", "160", "--esc-at", "150"];

    private static readonly ScreenshotRegion AroundPlayer = new(0.44f, 0.40f, 0.56f, 0.60f);
    private static readonly ScreenshotRegion HealthBar = new(0.04f, 0.075f, 0.23f, 0.09f);
    private static readonly ScreenshotRegion Arena = new(0.15f, 0.2f, 0.85f, 1f);

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-access-").FullName;

    [WindowFact]
    public void TheOutlineThePaletteAndReducedFlashingEachChangeTheArenaWhereTheyShould()
    {
        var usual = Shot("usual", Fight, "{}");
        var outlined = Shot("outlined", Fight, """{ "playerOutline": true }""");
        var recoloured = Shot("recoloured", Fight, """{ "colorPalette": "deuteranopia" }""");
        var soft = Shot("soft", Fight, """{ "reducedFlashing": true }""");

        // A white ring edged in black round the player at the screen's centre, and nothing else moved.
        static bool Ring(Color c) => (c.R > 245 && c.G > 245 && c.B > 245) || (c.R < 8 && c.G < 8 && c.B < 8);
        Assert.True(Measured("ring share, outlined", AroundPlayer.ShareWhere(outlined, Ring)) > Measured("ring share, usual", AroundPlayer.ShareWhere(usual, Ring)) + 0.03, "no outline round the player");
        Assert.True(Measured("outline difference in the HUD", HealthBar.MeanDifference(outlined, usual)) < 0.5, "the outline changed the HUD");

        // The enemies take the palette's colours; the HUD keeps its own.
        Assert.True(Measured("recoloured share of the arena", Arena.ShareChanged(recoloured, usual, 24)) > 0.01, "the palette did not recolour the arena");
        Assert.True(Measured("recoloured share of the HUD", HealthBar.ShareChanged(recoloured, usual, 24)) < 0.002, "the palette changed the HUD");

        // The holy field's flare, the blasts and the bursts round the player are softer: less light
        // there, and fewer bright pixels (a hit enemy no longer turns white, see SceneCollectorTests).
        var field = new ScreenshotRegion(0.3f, 0.25f, 0.7f, 0.75f);
        Assert.True(Measured("field light, reduced flashing", field.MeanLuminance(soft)) < Measured("field light, usual", field.MeanLuminance(usual)) - 5, "reduced flashing left the flares as bright");
        static bool Bright(Color c) => (0.2126 * c.R) + (0.7152 * c.G) + (0.0722 * c.B) > 170;
        Assert.True(Measured("bright share, reduced flashing", Arena.ShareWhere(soft, Bright)) < Measured("bright share, usual", Arena.ShareWhere(usual, Bright)) * 0.85, "reduced flashing left as many bright pixels");
    }

    [WindowFact]
    public void ABlowFlashesThePlayerReddensTheEdgesAndShakesTheViewWithinTheSettingsAndNotForTheDead()
    {
        // One enemy's blow on frame 40, seen on the frame after; the run is otherwise the same.
        string[] run = ["--arena", "--autopick", "--seed", "3", "--frames", "41"];
        var calm = Shot("calm", run, "{}");
        var hurt = Shot("hurt", [.. run, "--hurt-at", "40"], "{}");
        const string Gentle = """{ "reducedFlashing": true, "screenShake": false }""";
        var calmSoft = Shot("calm-soft", run, Gentle);
        var soft = Shot("hurt-soft", [.. run, "--hurt-at", "40"], Gentle);
        var dead = Shot("dead", [.. run, "--die"], "{}");
        var deadHurt = Shot("dead-hurt", [.. run, "--die", "--hurt-at", "40"], "{}");

        var player = new ScreenshotRegion(0.48f, 0.45f, 0.52f, 0.55f);
        var edges = new[] { new ScreenshotRegion(0f, 0.3f, 0.05f, 0.7f), new ScreenshotRegion(0.95f, 0.3f, 1f, 0.7f) };
        var floorBelow = new ScreenshotRegion(0.40f, 0.64f, 0.60f, 0.72f);
        static bool Red(Color c) => c.R > c.G + 40 && c.R > c.B + 30;

        // The player flashes: towards white, or with reduced flashing a smaller brightening.
        var calmLight = Measured("player light, calm", player.MeanLuminance(calm));
        var hurtLight = Measured("player light, hurt", player.MeanLuminance(hurt));
        var softGain = Measured("player light, hurt with reduced flashing", player.MeanLuminance(soft)) - Measured("player light, calm with reduced flashing", player.MeanLuminance(calmSoft));
        Assert.True(hurtLight > calmLight + 20, "the player did not flash");
        Assert.True(softGain > 2 && softGain < (hurtLight - calmLight) * 0.6, "reduced flashing did not soften the player's flash");

        // The screen's edges go red, fainter with reduced flashing.
        foreach (var edge in edges)
        {
            Assert.True(Measured($"red share at {edge}, calm", edge.ShareWhere(calm, Red)) < 0.05, $"the calm run is red at {edge}");
            Assert.True(Measured($"red share at {edge}, hurt", edge.ShareWhere(hurt, Red)) > 0.5, $"no vignette at {edge}");
            Assert.True(Measured($"difference at {edge}, reduced", edge.MeanDifference(soft, calmSoft)) < Measured($"difference at {edge}, hurt", edge.MeanDifference(hurt, calm)) * 0.7, $"reduced flashing left the vignette as strong at {edge}");
        }

        // The view shakes, unless screen shake is off: then the floor stands where it stood.
        Assert.True(Measured("floor moved, hurt", floorBelow.MeanDifference(hurt, calm)) > 1, "the view did not shake");
        Assert.True(Measured("floor moved, shake off", floorBelow.MeanDifference(soft, calmSoft)) < 0.3, "the view shook with screen shake off");

        // A dead player's blow shows nothing.
        Assert.True(Measured("difference, dead and struck", ScreenshotRegion.Whole.MeanDifference(deadHurt, dead)) < 0.2, "a blow to the dead player showed");
    }

    [WindowFact]
    public void TheUiScaleGrowsAndShrinksThePauseMenuAndTheHudYetKeepsThemInTheWindow()
    {
        var usual = Shot("scale-100", Paused, "{}");
        var large = Shot("scale-150", Paused, """{ "uiScale": 150 }""");
        var small = Shot("scale-75", Paused, """{ "uiScale": 75 }""");

        // The pause panel's left edge stands a quarter across at 100 %; at 150 % its rows reach an
        // eighth further out, at 75 % its edge has moved in past the strip just inside it.
        var outside = new ScreenshotRegion(0.16f, 0.35f, 0.23f, 0.65f);
        var inside = new ScreenshotRegion(0.26f, 0.3f, 0.30f, 0.7f);
        Assert.True(Measured("outside, 150 %", outside.MeanLuminance(large)) > Measured("outside, 100 %", outside.MeanLuminance(usual)) + 5, "the pause menu did not grow");
        Assert.True(Measured("inside, 75 %", inside.MeanDifference(small, usual)) > 3, "the pause menu did not shrink");

        // The health bar grows from its corner: its red reaches along and down where there was floor.
        static bool Red(Color c) => c.R > c.G + 30 && c.R > c.B + 25;
        var beyondBar = new ScreenshotRegion(0.26f, 0.11f, 0.35f, 0.14f);
        Assert.True(Measured("red beyond the bar, 150 %", beyondBar.ShareWhere(large, Red)) > Measured("red beyond the bar, 100 %", beyondBar.ShareWhere(usual, Red)) + 0.5, "the health bar did not grow");

        // Nothing is pushed off the window: its outer edges show the dimmed scene as at 100 %.
        var edges = new[] { new ScreenshotRegion(0f, 0.3f, 0.02f, 0.7f), new ScreenshotRegion(0.98f, 0.3f, 1f, 0.7f), new ScreenshotRegion(0.3f, 0.985f, 0.7f, 1f) };
        foreach (var edge in edges)
        {
            Assert.True(Measured($"edge {edge} difference at 150 %", edge.MeanDifference(large, usual)) < 3, $"the 150 % pause menu reaches the window's edge at {edge}");
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private double Measured(string what, double value)
    {
        output.WriteLine($"{what}: {value:0.000}");
        return value;
    }

    /// <summary>Runs the game fixed-step with its own save and the given settings file; returns the screenshot's path.</summary>
    private string Shot(string name, string[] args, string settings)
    {
        var own = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        var settingsPath = Path.Combine(own, "settings.json");
        File.WriteAllText(settingsPath, settings);
        var path = Path.Combine(folder, name + ".png");
        var result = DesktopProcess.Run(
        [
            .. args, "--fixed-step", "--screenshot", path, "--prefs", Path.Combine(own, "prefs.json"), "--settings", settingsPath,
        ]);
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.True(File.Exists(path), $"{name}: no screenshot");
        return path;
    }
}
