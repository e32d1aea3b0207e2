using System.Diagnostics;

namespace Swarmfall.Desktop.Tests.Input;

/// <summary>
/// Clicks whose press and release reach the window together, as a touchpad's taps do, in the real
/// window: each must count, though no frame ever sees the button held.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class ZeroLengthClickTests : IDisposable
{
    // The menu's Records button, as a share of the window's width and height.
    private const float RecordsX = 0.75f;
    private const float RecordsY = 0.796f;

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-clicks-").FullName;

    [WindowFact]
    public void ClicksWithinOneFrameOpenRecords()
    {
        using var pointer = FakePointer.TryOpen();
        Assert.True(pointer is not null, "No X test extension to click with: install libxtst6.");
        var screenshot = Path.Combine(folder, "records.png");
        var game = Task.Run(() => DesktopProcess.Run(
        [
            "--frames", "600", "--fixed-step", "--screenshot", screenshot,
            "--prefs", Path.Combine(folder, "prefs.json"), "--settings", Path.Combine(folder, "settings.json"),
        ]));

        // Every click lands where Records stands in the menu: those on the title skip it, one in the
        // menu opens the records, and the rest fall on the records' panel, where they press nothing.
        var clicks = 0;
        var clock = Stopwatch.StartNew();
        while (!game.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (pointer.FindWindow("Swarmfall") is { } window)
            {
                pointer.ClickAt(window.X + (int)(window.Width * RecordsX), window.Y + (int)(window.Height * RecordsY));
                clicks++;
            }

            Thread.Sleep(150);
        }

        var result = game.Result;
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.True(clicks > 5, $"only {clicks} clicks reached the window");

        // The records' "No runs yet" line, where the menu has nothing but its dark background.
        var line = new ScreenshotRegion(0.36f, 0.30f, 0.52f, 0.333f).MeanLuminance(screenshot);
        Assert.True(line > 33, $"the Records panel is not open after {clicks} clicks (luminance {line:0.0} where its first line stands)");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
