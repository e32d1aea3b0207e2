using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests.Rendering;

/// <summary>
/// Overlapping marks on the floor tint it once, cleanly: ten seconds into the design load the
/// lightning's scorches and rings overlap round the player by the dozen. Where the depth alone
/// kept them apart, that frame held about 240 pixels on stripes; tinted once, none.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class GroundMarkTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-marks-").FullName;

    [WindowFact]
    public void OverlappingMarksLeaveNoStripes()
    {
        var path = Path.Combine(folder, "load.png");
        var result = DesktopProcess.Run(
        [
            "--scenario", "design-load", "--frames", "600", "--fixed-step", "--seed", "2",
            "--screenshot", path, "--prefs", Path.Combine(folder, "prefs.json"),
        ]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");

        var stripes = ScanlineStripes.Count(path);
        output.WriteLine($"{stripes} pixels on stripes");
        Assert.True(stripes < 60, $"{stripes} pixels lie on stripes where marks overlap");
    }

    /// <summary>A frame drawn striped on purpose: every other row a few shades lighter.</summary>
    [Fact]
    public void TheStripesOfAFrameAreFound()
    {
        var striped = Path.Combine(folder, "striped.png");
        var plain = Path.Combine(folder, "plain.png");
        SaveRows(plain, _ => 100);
        SaveRows(striped, y => y % 2 == 0 ? 108 : 100);

        Assert.Equal(0, ScanlineStripes.Count(plain));
        Assert.True(ScanlineStripes.Count(striped) > 30 * 30, "a striped frame shows no stripes");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void SaveRows(string path, Func<int, int> grey)
    {
        var image = Raylib_cs.Raylib.GenImageColor(64, 64, Raylib_cs.Color.Black);
        try
        {
            for (var y = 0; y < 64; y++)
            {
                var value = (byte)grey(y);
                Raylib_cs.Raylib.ImageDrawLine(ref image, 0, y, 64, y, new Raylib_cs.Color(value, value, value, (byte)255));
            }

            Assert.True(Raylib_cs.Raylib.ExportImage(image, path), $"could not save {path}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
