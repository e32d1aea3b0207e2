using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// Screenshots of the real game at the screens a player meets: the main menu and its quit
/// question, the first cards, the pause menu, the death panel and the arrow to a boss out of view (over the HUD's slots). Each is checked against a
/// frame without the thing shown, in the part of the window where it should be drawn. Each run
/// keeps its save file and settings file in a folder of its own.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class WindowScreenshotTests(ITestOutputHelper output) : IDisposable
{
    // Fixed-step frames: the launch scene shows its loading screen at 4 s and reaches the menu soon after.
    private const string MenuFrames = "300";

    private static readonly ScreenshotRegion SettingsButton = new(0.84f, 0.04f, 0.97f, 0.10f);
    private static readonly ScreenshotRegion MiddlePanel = new(0.3f, 0.36f, 0.7f, 0.62f);
    private static readonly ScreenshotRegion LowerLeftCorner = new(0.02f, 0.75f, 0.2f, 0.95f);
    private static readonly ScreenshotRegion BottomStrip = new(0.05f, 0.8f, 0.95f, 0.98f);
    private static readonly ScreenshotRegion CardBand = new(0.05f, 0.2f, 0.95f, 0.8f);
    private static readonly ScreenshotRegion DeathTitle = new(0.36f, 0.2f, 0.64f, 0.32f);

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-shots-").FullName;

    [WindowFact]
    public void TheMainMenuShowsItsSettingsButtonAndEscAsksBeforeQuitting()
    {
        var menu = Shot("menu", "--frames", MenuFrames);
        var question = Shot("quit-question", "--frames", MenuFrames, "--esc-at", "290");

        AssertDrawn(menu);
        Assert.True(Measured("button", SettingsButton.MeanLuminance(menu)) > Measured("menu corner", LowerLeftCorner.MeanLuminance(menu)) + 15, "no Settings button in the top-right corner");

        // The question stands in the middle and dims the menu around it; the game did not quit.
        Assert.True(Measured("question difference", MiddlePanel.MeanDifference(question, menu)) > 8, "the quit question is not drawn over the menu");
        Assert.True(Measured("dimmed corner", LowerLeftCorner.MeanLuminance(question)) < LowerLeftCorner.MeanLuminance(menu) - 5, "the menu is not dimmed behind the question");
    }

    [WindowFact]
    public void TheFirstCardsAreDrawnOverTheArena()
    {
        var cards = Shot("cards", "--frames", "40", "--arena");
        var picked = Shot("picked", "--frames", "40", "--arena", "--autopick");

        AssertDrawn(cards);
        Assert.True(Measured("card difference", CardBand.MeanDifference(cards, picked)) > 10, "the cards are not drawn");

        // The white outline just outside the left card's edge: the card Enter would choose.
        var rim = new ScreenshotRegion(0.036f, 0.35f, 0.051f, 0.65f);
        static bool White(Raylib_cs.Color c) => c.R > 220 && c.G > 220 && c.B > 220;
        Assert.True(Measured("outline share", rim.ShareWhere(cards, White)) > 0.1, "no outlined card");
        Assert.True(Measured("outline share once picked", rim.ShareWhere(picked, White)) < 0.01, "an outline with no card offered");
    }

    [WindowFact]
    public void EachOfTheFirstCardsShowsItsTitleAboveAPicture()
    {
        // One seed: with another, a shot or a damage number may stand in a title's band after the pick.
        var cards = Shot("titled-cards", "--frames", "40", "--arena", "--seed", "1");
        var picked = Shot("titled-picked", "--frames", "40", "--arena", "--autopick", "--seed", "1");

        static bool White(Raylib_cs.Color c) => c.R > 200 && c.G > 200 && c.B > 200;
        foreach (var x in (ReadOnlySpan<float>)[0.1875f, 0.5f, 0.8125f])
        {
            // The title's band, 263 canvas units above the card's middle, and the picture's square, 70 above it.
            var title = new ScreenshotRegion(x - 0.06f, 0.23f, x + 0.06f, 0.284f);
            Assert.True(Measured($"title white at {x}", title.ShareWhere(cards, White)) > 0.04, $"no title on the card at {x}");
            Assert.True(Measured($"no card white at {x}", title.ShareWhere(picked, White)) < 0.01, $"white already where the title at {x} goes");

            // A picture, not a flat square of its tint: a good share of it far from its mean brightness.
            var picture = new ScreenshotRegion(x - 0.036f, 0.37f, x + 0.036f, 0.5f);
            var mean = picture.MeanLuminance(cards);
            bool FarFromMean(Raylib_cs.Color c) => Math.Abs((0.2126 * c.R) + (0.7152 * c.G) + (0.0722 * c.B) - mean) > 25;
            Assert.True(Measured($"picture contrast at {x}", picture.ShareWhere(cards, FarFromMean)) > 0.2, $"the picture on the card at {x} is flat");
        }
    }

    [WindowFact]
    public void ThePauseMenuHoldsTheRunWhereItStoodAndDrawsOverIt()
    {
        // Esc on frame 60 opens the menu before that frame runs: the run stands as after 59 frames.
        var running = Shot("running", "--frames", "59", "--arena", "--autopick", "--hold", "right", "--report");
        var paused = Shot("paused", "--frames", "150", "--arena", "--autopick", "--hold", "right", "--report", "--esc-at", "60");

        Assert.Equal(ReportOf(running), ReportOf(paused));
        AssertDrawn(paused);
        Assert.True(Measured("pause difference", MiddlePanel.MeanDifference(paused, running)) > 8, "the pause menu is not drawn");
        Assert.True(Measured("dimmed strip", BottomStrip.MeanLuminance(paused)) < Measured("strip", BottomStrip.MeanLuminance(running)) - 5, "the run is not dimmed behind the pause menu");
    }

    [WindowFact]
    public void DyingShowsTheDeathPanel()
    {
        var dead = Shot("dead", "--frames", "200", "--arena", "--autopick", "--die");
        var alive = Shot("alive", "--frames", "200", "--arena", "--autopick");

        AssertDrawn(dead);
        static bool Red(Raylib_cs.Color c) => c.R > 150 && c.G < 110 && c.B < 130;
        Assert.True(Measured("title red", DeathTitle.ShareWhere(dead, Red)) > 0.03, "no death panel title");
        Assert.True(Measured("alive red", DeathTitle.ShareWhere(alive, Red)) < 0.01, "the living run already shows red where the title goes");
    }

    [WindowFact]
    public void DamageNumbersTurnedOffInTheSettingsFileAreNotDrawn()
    {
        // The same scripted crowd twice, the settings file beside the save file differing only there.
        string[] crowd = ["--frames", "150", "--arena", "--autopick", "--crowd", "150", "--max-weapons"];
        var shown = Shot("numbers-on", crowd, """{ "damageNumbers": true }""");
        var hidden = Shot("numbers-off", crowd, """{ "damageNumbers": false }""");

        // Light grey numbers with dark outlines: removing them changes a small share of the frame.
        Assert.True(Measured("numbers difference", ScreenshotRegion.Whole.MeanDifference(shown, hidden)) > 0.5, "the numbers are still drawn");
    }

    [WindowFact]
    public void ABossOutOfViewIsPointedAtFromTheScreensEdgeOnItsSide()
    {
        // The boss comes in ten units to the player's left: walking right for four seconds leaves
        // it behind, out of view to the left; standing still, it comes into view.
        var behind = Shot("boss-behind", "--frames", "240", "--arena", "--autopick", "--boss", "--hold", "right");
        var inView = Shot("boss-in-view", "--frames", "300", "--arena", "--autopick", "--boss");

        // The arrow's purple inside, drawn flat: its tip on the left, its broad back on the right.
        static bool Purple(Raylib_cs.Color c) => Math.Abs(c.R - 110) < 30 && c.G < 60 && Math.Abs(c.B - 120) < 30;
        var tipHalf = new ScreenshotRegion(0.03f, 0.44f, 0.045f, 0.56f);
        var backHalf = new ScreenshotRegion(0.045f, 0.44f, 0.06f, 0.56f);
        var rightEdge = new ScreenshotRegion(0.94f, 0.44f, 0.97f, 0.56f);
        var back = Measured("back half", backHalf.ShareWhere(behind, Purple));
        Assert.True(back > 0.03, "no arrow at the left edge towards the boss");
        Assert.True(Measured("tip half", tipHalf.ShareWhere(behind, Purple)) < back * 0.75, "the arrow does not narrow to the left, towards the boss");
        Assert.True(Measured("right edge", rightEdge.ShareWhere(behind, Purple)) < 0.01, "an arrow at the edge away from the boss");
        Assert.True(Measured("in view", backHalf.ShareWhere(inView, Purple)) < 0.01, "an arrow while the boss is in view");

        // The arrow's upper half falls on the fourth empty weapon slot, whose dim square would
        // darken it were it drawn over the arrow: inside the square the arrow keeps its own colours.
        static bool Gold(Raylib_cs.Color c) => c.R > 220 && c.G > 170 && c.B < 140;
        var inSlot = new ScreenshotRegion(0.04f, 0.475f, 0.056f, 0.499f);
        Assert.True(Measured("arrow in the slot", inSlot.ShareWhere(behind, c => Purple(c) || Gold(c))) > 0.15, "the weapon slot is drawn over the arrow");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void AssertDrawn(string path)
    {
        var frame = ScreenshotStats.Read(path);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(frame.DistinctColors > 50, $"only {frame.DistinctColors} colours: the frame is flat");
        Assert.True(frame.LuminanceDeviation > 3, $"luminance deviation {frame.LuminanceDeviation:0.0}: the frame is blank");
    }

    private static string ReportOf(string screenshot)
    {
        var report = File.ReadAllText(screenshot + ".out");
        Assert.Contains("player ", report, StringComparison.Ordinal);
        return report;
    }

    /// <summary>A measure, written to the test output so a failure shows how far off it was.</summary>
    private double Measured(string what, double value)
    {
        output.WriteLine($"{what}: {value:0.000}");
        return value;
    }

    /// <summary>Runs the game scripted and fixed-step with its own save folder; returns the screenshot's path.</summary>
    private string Shot(string name, params string[] args) => Shot(name, args, settings: null);

    /// <param name="settings">The settings file to start with, or null for none.</param>
    private string Shot(string name, string[] args, string? settings)
    {
        var path = Path.Combine(folder, name + ".png");
        if (settings is not null)
        {
            Directory.CreateDirectory(Path.Combine(folder, name));
            File.WriteAllText(Path.Combine(folder, name, "settings.json"), settings);
        }

        var result = DesktopProcess.Run(
        [
            .. args, "--fixed-step", "--screenshot", path, "--prefs", Path.Combine(folder, name, "prefs.json"),
        ]);
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.True(File.Exists(path), $"{name}: no screenshot");

        // The report lines, without the frame times, which differ from run to run.
        var report = result.Output.Split('\n').Where(l => l.StartsWith("player ", StringComparison.Ordinal) || l.StartsWith("enemies ", StringComparison.Ordinal));
        File.WriteAllText(path + ".out", string.Join('\n', report));
        return path;
    }
}
