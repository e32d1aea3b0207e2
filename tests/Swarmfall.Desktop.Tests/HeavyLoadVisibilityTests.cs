using Raylib_cs;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// The player stays in sight under the heaviest loads (every weapon at its last level and a crowd
/// of 500, and the design load), twenty seconds in, when meteors, blasts and fields crowd the middle
/// of the screen. The camera looks at the player, so its robe's teal must show at the screen's
/// centre; the fields around it let the floor show through.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class HeavyLoadVisibilityTests(ITestOutputHelper output) : IDisposable
{
    private static readonly ScreenshotRegion Centre = new(0.48f, 0.45f, 0.52f, 0.55f);
    private static readonly ScreenshotRegion Ring = new(0.3f, 0.25f, 0.7f, 0.75f);

    // Inside the holy and frost fields, beside and above the player, clear of the player's body.
    private static readonly ScreenshotRegion BesideThePlayer = new(0.36f, 0.4f, 0.46f, 0.6f);
    private static readonly ScreenshotRegion AboveThePlayer = new(0.4f, 0.25f, 0.6f, 0.4f);

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-heavy-").FullName;

    [WindowFact]
    public void ThePlayersColourShowsAtTheScreenCentreUnderEveryWeaponAndAFullCrowd() =>
        AssertThePlayerShowsAtTheCentre(Shot("heavy", ["--max-weapons", "--crowd", "500", "--arena", "--autopick"]));

    /// <summary>
    /// At the design load the player shows too, and the standing fields are see-through: where they
    /// lie over the floor its light and dark tiles still read as two shades. Drawn opaque, the
    /// fields' grey pixels there are one flat shade.
    /// </summary>
    [WindowFact]
    public void AtTheDesignLoadThePlayerShowsAndTheFloorsTilesShowThroughTheFields()
    {
        var path = Shot("design-load", ["--scenario", "design-load"]);
        AssertThePlayerShowsAtTheCentre(path);

        // The floor and a field's light over it are grey; enemies, gems and the player are not.
        static bool Grey(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) < 25;
        foreach (var (name, region) in new[] { ("beside", BesideThePlayer), ("above", AboveThePlayer) })
        {
            var (spread, share) = region.LuminanceSpreadWhere(path, Grey);
            output.WriteLine($"{name} the player: grey share {share:0.00}, light less dark {spread:0.0}");
            Assert.True(share > 0.3, $"{name} the player only {share:0.00} of the field is floor-grey");
            Assert.True(spread > 15, $"{name} the player the floor under the field is one flat shade ({spread:0.0})");
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void AssertThePlayerShowsAtTheCentre(string path)
    {
        var atCentre = Centre.ShareWhere(path, Teal);
        var around = Ring.ShareWhere(path, Teal);
        output.WriteLine($"teal at the centre {atCentre:0.000}, in the ring around it {around:0.000}");
        Assert.True(atCentre > 0.2, $"only {atCentre:0.000} of the centre shows the player's colour");
        Assert.True(atCentre > around * 3, "the player's colour is no more at the centre than around it");
    }

    // The mage's robe, lit or in shade: green and blue both well above red. Gems are bluer,
    // the weapons' light and ice whiter, no enemy tier is teal.
    private static bool Teal(Color c) => c.G > c.R + 60 && c.B > c.R + 60 && Math.Abs(c.G - c.B) < 70;

    /// <summary>Twenty seconds of fixed-step frames of one seed under the load; returns the last frame's screenshot.</summary>
    private string Shot(string name, string[] args)
    {
        var path = Path.Combine(folder, name + ".png");
        var result = DesktopProcess.Run(
        [
            .. args, "--frames", "1200", "--fixed-step", "--seed", "3", "--screenshot", path,
            "--prefs", Path.Combine(folder, name, "prefs.json"),
        ]);
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        return path;
    }
}
