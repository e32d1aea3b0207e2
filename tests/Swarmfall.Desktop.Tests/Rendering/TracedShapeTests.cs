using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests.Rendering;

/// <summary>
/// Capsules and spheres traced through a square facing the eye stand where their meshes stand: a close crowd
/// under every weapon (meteors and orbs are spheres) drawn both ways differs only along the
/// outlines (the meshes' facets), while the crowd itself covers many times that much of the frame,
/// so a tracer that lost the bodies, hid them behind the floor or the eyes behind the bodies, or
/// shaded them wrongly would show.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class TracedShapeTests(ITestOutputHelper output) : IDisposable
{
    private const int Changed = 64;

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-traced-").FullName;

    [WindowFact]
    public void ACloseCrowdTracedLooksAsItsMeshesDo()
    {
        var meshes = Shot("meshes", "--crowd", "60", "--max-weapons", "--round-shapes", "meshes");
        var traced = Shot("traced", "--crowd", "60", "--max-weapons", "--round-shapes", "traced");
        var empty = Shot("empty", "--max-weapons", "--round-shapes", "traced");

        var crowd = ScreenshotRegion.Whole.ShareChanged(meshes, empty, Changed);
        var apart = ScreenshotRegion.Whole.ShareChanged(traced, meshes, Changed);
        output.WriteLine($"the crowd covers {crowd:0.0000} of the frame; traced and meshed differ on {apart:0.0000}");
        Assert.True(crowd > 0.03, $"the crowd covers only {crowd:0.0000} of the frame");
        Assert.True(apart < crowd / 5, $"traced capsules differ from their meshes on {apart:0.0000} of the frame, the crowd covers {crowd:0.0000}");
    }

    /// <summary>
    /// Ten seconds into the design load the meteors are large traced spheres over the crowd. Drawn
    /// both ways the frame differs on about 1.6 % of its pixels, along the many outlines; with the
    /// spheres lost it differs on twice that.
    /// </summary>
    [WindowFact]
    public void TheDesignLoadTracedLooksAsItsMeshesDo()
    {
        string[] load = ["--scenario", "design-load", "--frames", "600"];
        var meshes = Shot("load-meshes", [.. load, "--round-shapes", "meshes"]);
        var traced = Shot("load-traced", [.. load, "--round-shapes", "traced"]);

        var apart = ScreenshotRegion.Whole.ShareChanged(traced, meshes, Changed);
        output.WriteLine($"traced and meshed differ on {apart:0.0000} of the design load's frame");
        Assert.True(apart < 0.025, $"traced shapes differ from their meshes on {apart:0.0000} of the frame");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Shot(string name, params string[] args)
    {
        var path = Path.Combine(folder, name + ".png");
        string[] start = args.Contains("--scenario") ? [] : ["--arena", "--autopick", "--frames", "100"];
        var result = DesktopProcess.Run(
        [
            .. args, .. start, "--fixed-step", "--seed", "2", "--screenshot", path,
            "--prefs", Path.Combine(folder, name, "prefs.json"),
        ]);
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        return path;
    }
}
