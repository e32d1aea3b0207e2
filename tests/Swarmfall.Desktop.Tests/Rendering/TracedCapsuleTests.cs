using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests.Rendering;

/// <summary>
/// Capsules traced inside their boxes stand where their meshes stand: a close crowd drawn both ways
/// differs only along the outlines (the meshes' facets), while the crowd itself covers many times
/// that much of the frame, so a tracer that lost the bodies, hid them behind the floor or the eyes
/// behind the bodies, or shaded them wrongly would show.
/// </summary>
[Collection(ChildProcessCollection.Name)]
public sealed class TracedCapsuleTests(ITestOutputHelper output) : IDisposable
{
    private const int Changed = 64;

    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-traced-").FullName;

    [WindowFact]
    public void ACloseCrowdTracedLooksAsItsMeshesDo()
    {
        var meshes = Shot("meshes", "--crowd", "60", "--round-shapes", "meshes");
        var traced = Shot("traced", "--crowd", "60", "--round-shapes", "traced");
        var empty = Shot("empty", "--round-shapes", "traced");

        var crowd = ScreenshotRegion.Whole.ShareChanged(meshes, empty, Changed);
        var apart = ScreenshotRegion.Whole.ShareChanged(traced, meshes, Changed);
        output.WriteLine($"the crowd covers {crowd:0.0000} of the frame; traced and meshed differ on {apart:0.0000}");
        Assert.True(crowd > 0.03, $"the crowd covers only {crowd:0.0000} of the frame");
        Assert.True(apart < crowd / 5, $"traced capsules differ from their meshes on {apart:0.0000} of the frame, the crowd covers {crowd:0.0000}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Shot(string name, params string[] args)
    {
        var path = Path.Combine(folder, name + ".png");
        var result = DesktopProcess.Run(
        [
            .. args, "--arena", "--autopick", "--frames", "100", "--fixed-step", "--seed", "2", "--screenshot", path,
            "--prefs", Path.Combine(folder, name, "prefs.json"),
        ]);
        Assert.True(result.ExitCode == 0, $"{name}: exit {result.ExitCode}\n{result.Output}\n{result.Errors}");
        return path;
    }
}
