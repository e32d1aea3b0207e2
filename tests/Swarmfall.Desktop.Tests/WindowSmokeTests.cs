using System.Globalization;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// Starts the real game in a window for two seconds of scripted play. CI runs these under a
/// virtual display; on a developer machine with no display they are reported as skipped.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-smoke-").FullName;

    [WindowTheory]
    [InlineData("right", 0)]
    [InlineData("up", 2)]
    public void HoldingADirectionForTwoSecondsMovesThePlayerThatWayAndDrawsTheArena(string direction, int axis)
    {
        var screenshot = Path.Combine(folder, $"hold-{direction}.png");
        var result = DesktopProcess.Run(
        [
            "--frames", "120", "--fixed-step", "--arena", "--autopick", "--hold", direction, "--report",
            "--screenshot", screenshot, "--prefs", Path.Combine(folder, "prefs.json"),
        ]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var position = ReportedPlayerPosition(result.Output);

        // About 6 units a second for two seconds, along the held axis only.
        Assert.True(position[axis] > 5f, $"player at ({string.Join(", ", position)}) after holding {direction}");
        Assert.True(MathF.Abs(position[2 - axis]) < 0.5f, $"player drifted sideways to ({string.Join(", ", position)})");

        var frame = ScreenshotStats.Read(screenshot);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(frame.DistinctColors > 100, $"only {frame.DistinctColors} colours: the frame is flat");
        Assert.True(frame.LuminanceDeviation > 3, $"luminance deviation {frame.LuminanceDeviation:0.0}: the frame is blank");
        Assert.True(frame.BlueishNearCentre > 20, "the player is not drawn near the middle of the frame");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    internal static float[] ReportedPlayerPosition(string output)
    {
        var line = output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith("player ", StringComparison.Ordinal));
        Assert.True(line is not null, $"no player line in:\n{output}");
        var parts = line.Split(' ');
        Assert.True(parts.Length == 4, $"malformed report line '{line}'");
        return [.. parts.Skip(1).Select(p => float.Parse(p, CultureInfo.InvariantCulture))];
    }
}
