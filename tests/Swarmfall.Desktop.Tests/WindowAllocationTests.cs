using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// The window allocates nothing per frame once a screen is up: each screen is driven in the real
/// game and its <c>--frames</c> report read, which splits the bytes of each frame between the
/// game's part and the window's own (devices, drawing, text, overlays) and names the last frame
/// in which each part allocated. A screen allocates as it opens; from then on neither part may.
/// Allocation counts are exact, not timings, so they can be asserted.
/// </summary>
public sealed partial class WindowAllocationTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-alloc-").FullName;

    /// <param name="quietAfter">The frame after which the screen has opened and settled.</param>
    [WindowTheory]
    [InlineData("menu", 600, 300, new string[0])]
    [InlineData("cards", 300, 60, new[] { "--arena" })]
    [InlineData("pause", 300, 150, new[] { "--arena", "--autopick", "--esc-at", "100" })]
    [InlineData("death panel", 500, 200, new[] { "--arena", "--autopick", "--die" })]
    public void AStillScreenAllocatesNothingOnceItIsUp(string screen, int frames, int quietAfter, string[] args)
    {
        var report = Run(screen, frames, args);

        Assert.True(report.Window.Last <= quietAfter, $"{screen}: the window allocated as late as frame {report.Window.Last}");
        Assert.True(report.Game.Last <= quietAfter, $"{screen}: the game allocated as late as frame {report.Game.Last}");
        Assert.Equal("0/0/0", report.Collections);
    }

    /// <summary>
    /// A run in play, and the design load with cards taken as they come: the game's own part grows
    /// its pools and builds what a new card brings, but the window's drawing of the world, the HUD's
    /// changing numbers and the damage numbers allocates nothing after the first frames.
    /// </summary>
    [WindowTheory]
    // A seed of its own: each seed's run shows its labels (a HUD slot, the death panel) for the
    // first time at its own frames, and a death before the end opens the death panel.
    [InlineData("run", 1200, 200, new[] { "--arena", "--autopick", "--seed", "4" })]
    // Each seed offers its cards at its own frames, some first shown late in the run: the labels of
    // every card are laid out as the arena loads, so none of them allocates when it first shows.
    [InlineData("design load", 1800, 300, new[] { "--scenario", "design-load", "--seed", "2" })]
    [InlineData("design load, another seed", 1800, 300, new[] { "--scenario", "design-load", "--seed", "6" })]
    public void DrawingARunAllocatesNothingAfterItsFirstFrames(string screen, int frames, int quietAfter, string[] args)
    {
        var report = Run(screen, frames, args);

        Assert.True(report.Window.Last <= quietAfter, $"{screen}: the window allocated as late as frame {report.Window.Last}");
        Assert.Equal("0/0/0", report.Collections);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Report Run(string screen, int frames, string[] args)
    {
        // With tiered compilation the runtime recompiles hot methods in the background and binds
        // shared generic code lazily, at moments that differ from run to run; the few bytes it
        // then allocates on the frame's thread would count as the window's. Compiled once, up
        // front, only the game's own allocations are left to count.
        var result = DesktopProcess.Run(
        [
            .. args, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--fixed-step",
            "--prefs", Path.Combine(folder, screen, "prefs.json"),
        ], new Dictionary<string, string?> { ["DOTNET_TieredCompilation"] = "0" });
        Assert.True(result.ExitCode == 0, $"{screen}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var line = result.Output.Split('\n').SingleOrDefault(l => l.StartsWith("alloc ", StringComparison.Ordinal));
        Assert.True(line is not null, $"{screen}: no alloc line in\n{result.Output}");
        output.WriteLine($"{screen}: {line}");
        var match = ReportLine().Match(line);
        Assert.True(match.Success, $"{screen}: malformed '{line}'");
        return new Report(PartOf(match, "window"), PartOf(match, "game"), match.Groups["gc"].Value);
    }

    private static Part PartOf(Match match, string name) => new(
        int.Parse(match.Groups[name + "Frames"].Value, CultureInfo.InvariantCulture),
        int.Parse(match.Groups[name + "Last"].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"^alloc window [\d.]+ B/frame \((?<windowFrames>\d+) frames, the last (?<windowLast>\d+)\) game [\d.]+ B/frame \((?<gameFrames>\d+) frames, the last (?<gameLast>\d+)\) over \d+ frames gc 0/1/2 (?<gc>\d+/\d+/\d+)")]
    private static partial Regex ReportLine();

    private readonly record struct Part(int Frames, int Last);

    private readonly record struct Report(Part Window, Part Game, string Collections);
}
