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

    /// <summary>Timed part by part either way, the report names every part once, in the frame's order, and sums them.</summary>
    [WindowTheory]
    [InlineData("wait")]
    [InlineData("issue")]
    public void TimedByPartsAFrameNamesEveryPartAndTheirSum(string mode)
    {
        var result = DesktopProcess.Run(["--frames", "90", "--fixed-step", "--arena", "--autopick", "--parts", mode, "--prefs", Path.Combine(folder, mode, "prefs.json")]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var lines = result.Output.Split('\n');
        var parts = lines.Single(l => l.StartsWith("parts ", StringComparison.Ordinal)).Split(' ');
        var frame = lines.Single(l => l.StartsWith("frames ", StringComparison.Ordinal)).Split(' ');
        string[] names = ["game", "collect", "swap", "solid", "floor", "shadows", "fields", "marks", "seethrough", "particles", "insight", "worldtext", "ui"];
        Assert.Equal([.. names, "sum"], parts.Skip(1).Where((_, i) => i % 2 == 0).Take(names.Length + 1));
        var times = parts.Skip(2).Where((_, i) => i % 2 == 0).Select(t => double.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        Assert.All(times, t => Assert.True(t >= 0));
        // Each part is printed to the thousandth of a millisecond.
        Assert.InRange(Math.Abs(times[..^1].Sum() - times[^1]), 0, 0.01);
        Assert.True(times[^1] > 0, "no part took any time");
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
