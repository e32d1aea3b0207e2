using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests.Controls;

/// <summary>The real window played by a scripted pad alone, from the menu through a run to its end panel and back.</summary>
public sealed class PadScriptWindowTests(ITestOutputHelper output) : IDisposable
{
    // Fixed-step frames: the menu is up by 300; the cards by 480 after Start at 320.
    private const string Walk = """
        320 RightFaceDown
        480 LeftFaceRight
        500 RightFaceDown
        520 stick 1 0
        620 stick 0 0
        640 MiddleRight
        660 LeftFaceDown
        670 LeftFaceDown
        680 RightFaceDown
        690 LeftFaceUp
        700 RightFaceDown
        800 RightFaceDown
        """;

    // The run ended from the pause menu while its first cards are still offered, then A on the panel.
    private const string EndAtTheFirstCards = """
        320 RightFaceDown
        500 MiddleRight
        520 LeftFaceDown
        530 LeftFaceDown
        540 RightFaceDown
        550 LeftFaceUp
        560 RightFaceDown
        760 RightFaceDown
        """;

    private static readonly ScreenshotRegion DeathTitle = new(0.36f, 0.2f, 0.64f, 0.32f);
    private static readonly ScreenshotRegion MenuButton = new(0.30f, 0.67f, 0.46f, 0.74f);
    private static readonly ScreenshotRegion StartButton = new(0.42f, 0.76f, 0.58f, 0.83f);

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-pad-").FullName;

    /// <param name="walk">True: a card taken and a short walk first (the run cannot die so soon); false: ended at the run's first cards.</param>
    [WindowTheory]
    [InlineData(true, 760)]
    [InlineData(false, 740)]
    public void ThePadEndsTheRunFromThePauseMenuAndLeavesByTheEndPanelsMenuButton(bool walk, int endedFrame)
    {
        var name = walk ? "walk" : "end-at-cards";
        var script = Path.Combine(folder, name + ".pad");
        File.WriteAllText(script, walk ? Walk : EndAtTheFirstCards);

        var ended = Shot(name + "-ended", script, endedFrame);
        var menu = Shot(name + "-menu-again", script, 950);

        static bool Red(Raylib_cs.Color c) => c.R > 180 && c.G < 110 && c.B < 120;
        static bool Green(Raylib_cs.Color c) => c.G > 120 && c.R < 110 && c.B < 120;
        Assert.True(Measured("death title red", DeathTitle.ShareWhere(ended, Red)) > 0.03, "no death panel after the pause menu's End the run");
        Assert.True(Measured("menu button green", MenuButton.ShareWhere(ended, Green)) > 0.3, "the death panel shows no menu button");
        Assert.True(Measured("menu red", DeathTitle.ShareWhere(menu, Red)) < 0.01, "still on the death panel");
        Assert.True(Measured("start green", StartButton.ShareWhere(menu, Green)) > 0.5, "not back in the menu");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private double Measured(string what, double value)
    {
        output.WriteLine($"{what}: {value:0.000}");
        return value;
    }

    private string Shot(string name, string script, int frames)
    {
        var path = Path.Combine(folder, name + ".png");
        var result = DesktopProcess.Run(
        [
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-step", "--seed", "5",
            "--pad-script", script, "--screenshot", path, "--prefs", Path.Combine(folder, name, "prefs.json"),
        ]);
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.True(File.Exists(path), $"{name}: no screenshot");
        return path;
    }
}
