using Raylib_cs;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// The player stays in sight at design load: every weapon at its last level and a crowd of 500,
/// twenty seconds in, when meteors, blasts and fields crowd the middle of the screen. The camera
/// looks at the player, so its robe's teal must show at the screen's centre.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class HeavyLoadVisibilityTests(ITestOutputHelper output) : IDisposable
{
    private static readonly ScreenshotRegion Centre = new(0.48f, 0.45f, 0.52f, 0.55f);
    private static readonly ScreenshotRegion Ring = new(0.3f, 0.25f, 0.7f, 0.75f);

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-heavy-").FullName;

    [WindowFact]
    public void ThePlayersColourShowsAtTheScreenCentreUnderEveryWeaponAndAFullCrowd()
    {
        var path = Path.Combine(folder, "heavy.png");
        var result = DesktopProcess.Run(
        [
            "--max-weapons", "--crowd", "500", "--arena", "--autopick", "--frames", "1200", "--fixed-step",
            "--seed", "3", "--screenshot", path, "--prefs", Path.Combine(folder, "prefs.json"),
        ]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");

        // The mage's robe, lit or in shade: green and blue both well above red. Gems are bluer,
        // the weapons' light and ice whiter, no enemy tier is teal.
        static bool Teal(Color c) => c.G > c.R + 60 && c.B > c.R + 60 && Math.Abs(c.G - c.B) < 70;
        var atCentre = Centre.ShareWhere(path, Teal);
        var around = Ring.ShareWhere(path, Teal);
        output.WriteLine($"teal at the centre {atCentre:0.000}, in the ring around it {around:0.000}");
        Assert.True(atCentre > 0.2, $"only {atCentre:0.000} of the centre shows the player's colour");
        Assert.True(atCentre > around * 3, "the player's colour is no more at the centre than around it");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
