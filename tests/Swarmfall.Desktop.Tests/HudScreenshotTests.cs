using Raylib_cs;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// The HUD explains itself in the window: its bars' captions are drawn where they stand, and
/// health past the maximum shows as a band along the health bar's foot, as long as the extra's
/// share of the maximum. 1280 × 720: a canvas unit is 2/3 of a pixel.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class HudScreenshotTests(ITestOutputHelper output) : IDisposable
{
    // "BOSS" inside the boss bar's left end, "Time" under the clock bar's left end and the boss's
    // time under its right end.
    private static readonly ScreenshotRegion BossCaption = new(0.338f, 0.162f, 0.38f, 0.19f);
    private static readonly ScreenshotRegion TimeCaption = new(0.755f, 0.104f, 0.799f, 0.141f);
    private static readonly ScreenshotRegion BossTimeCaption = new(0.885f, 0.104f, 0.974f, 0.141f);

    // The over-heal band: the bottom of the health bar, over its first 40 % and from its middle on.
    private static readonly ScreenshotRegion BandStart = new(0.03f, 0.0915f, 0.11f, 0.0965f);
    private static readonly ScreenshotRegion BandBeyond = new(0.135f, 0.0915f, 0.187f, 0.0965f);

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-hud-").FullName;

    [WindowFact]
    public void TheClockAndTheBossBarCarryTheirCaptions()
    {
        var boss = Shot("boss", "--frames", "240", "--arena", "--autopick", "--boss");
        var noBoss = Shot("no-boss", "--frames", "240", "--arena", "--autopick");

        static bool White(Color c) => c.R > 200 && c.G > 200 && c.B > 200;
        static bool Light(Color c) => c.R > 140 && c.G > 140 && c.B > 140;
        Assert.True(Measured("white in the boss bar's caption", BossCaption.ShareWhere(boss, White)) > 0.03, "no caption on the boss bar");
        Assert.True(Measured("white there with no boss", BossCaption.ShareWhere(noBoss, White)) < 0.01, "white where the boss bar's caption goes, with no boss");
        foreach (var shot in new[] { boss, noBoss })
        {
            Assert.True(Measured("white in the clock's caption", TimeCaption.ShareWhere(shot, White)) > 0.03, "no caption beside the seconds");
            Assert.True(Measured("light in the boss's time", BossTimeCaption.ShareWhere(shot, Light)) > 0.03, "no caption under the clock bar's end");
        }
    }

    [WindowFact]
    public void HealthPastTheMaximumShowsABandAsLongAsTheExtra()
    {
        var overHealed = Shot("over-healed", "--frames", "120", "--arena", "--autopick", "--health", "140");
        var full = Shot("full", "--frames", "120", "--arena", "--autopick");

        static bool Gold(Color c) => c.R > 220 && c.G > 170 && c.B < 140;
        Assert.True(Measured("band at 140 of 100", BandStart.ShareWhere(overHealed, Gold)) > 0.6, "no over-heal band");
        Assert.True(Measured("band past 40 %", BandBeyond.ShareWhere(overHealed, Gold)) < 0.05, "the band runs past the extra's share");
        Assert.True(Measured("band at full health", BandStart.ShareWhere(full, Gold)) < 0.02, "a band with no health past the maximum");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private double Measured(string what, double value)
    {
        output.WriteLine($"{what}: {value:0.000}");
        return value;
    }

    /// <summary>Runs the game scripted and fixed-step with its own save folder; returns the screenshot's path.</summary>
    private string Shot(string name, params string[] args)
    {
        var own = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        var path = Path.Combine(folder, name + ".png");
        var result = DesktopProcess.Run([.. args, "--fixed-step", "--screenshot", path, "--prefs", Path.Combine(own, "prefs.json")]);
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.True(File.Exists(path), $"{name}: no screenshot");
        return path;
    }
}
