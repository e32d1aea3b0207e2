using System.Numerics;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Tests;

public sealed class CommandLineTests
{
    public static TheoryData<string[], string> RejectedCommandLines => new()
    {
        { ["--fly"], "unknown option" },
        { ["--frames"], "needs a value" },
        { ["--frames", "--report"], "needs a value" },
        { ["--frames", "0"], "at least 1" },
        { ["--frames", "-5"], "at least 1" },
        { ["--frames", "1e3"], "at least 1" },
        { ["--hold", "sideways"], "--hold needs" },
        { ["--hold", "1.5,0"], "--hold needs" },
        { ["--hold", "1,"], "--hold needs" },
        { ["--report", "--report"], "twice" },
        { ["--screenshot", "a.png"], "needs --frames" },
        { ["--crowd", "0"], "from 1 to 500" },
        { ["--crowd", "501"], "from 1 to 500" },
        { ["--crowd", "lots"], "from 1 to 500" },
        { ["--msaa", "4"], "--msaa needs on, off or auto" },
        { ["--msaa", "On"], "--msaa needs on, off or auto" },
        { ["--esc-at", "0"], "--esc-at needs a whole number of at least 1" },
        { ["--pad-script", "/no/such/script.pad"], "--pad-script needs a file that exists" },
        { ["--settings-at", "soon"], "--settings-at needs a whole number of at least 1" },
        { ["--die", "--die"], "twice" },
    };

    [Theory]
    [MemberData(nameof(RejectedCommandLines))]
    public void MalformedCommandLinesAreRejectedWithTheReason(string[] args, string reason)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptedRunReadsEveryOption()
    {
        Assert.True(LaunchOptions.TryParse(
            ["--frames", "120", "--fixed-step", "--arena", "--autopick", "--max-weapons", "--boss", "--hold", "-0.5,1", "--report", "--screenshot", "shot.png", "--prefs", "p.json", "--crowd", "500",
                "--esc-at", "60", "--settings-at", "70", "--die"],
            out var options,
            out var error), error);

        Assert.Equal(120, options.Frames);
        Assert.True(options.FixedStep);
        Assert.True(options.AutoPick);
        Assert.True(options.MaxWeapons);
        Assert.True(options.Arena);
        Assert.True(options.Boss);
        Assert.True(options.Report);
        Assert.Equal(new Vector2(-0.5f, 1f), options.HeldKeys);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("p.json"), options.PreferencesPath);
        Assert.Equal(500, options.Crowd);
        Assert.Equal((60, 70, true), (options.EscapeAt, options.SettingsAt, options.Die));
    }

    [Theory]
    [InlineData(new string[0], Antialiasing.Auto)]
    [InlineData(new[] { "--msaa", "auto" }, Antialiasing.Auto)]
    [InlineData(new[] { "--msaa", "on" }, Antialiasing.On)]
    [InlineData(new[] { "--msaa", "off" }, Antialiasing.Off)]
    public void MultisamplingIsChosenByTheRendererUnlessToldOtherwise(string[] args, Antialiasing expected)
    {
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(expected, options.Antialiasing);
    }

    [Theory]
    [InlineData("right", 1f, 0f)]
    [InlineData("left", -1f, 0f)]
    [InlineData("up", 0f, 1f)]
    [InlineData("down", 0f, -1f)]
    public void NamedDirectionsHoldKeysWithYUp(string direction, float x, float y)
    {
        Assert.True(LaunchOptions.TryParse(["--hold", direction], out var options, out _));
        Assert.Equal(new Vector2(x, y), options.HeldKeys);
    }

    [Fact]
    public void AnUnknownOptionExitsWithUsageBeforeAnyWindowOpens()
    {
        var result = DesktopProcess.Run(["--fly"], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage: Swarmfall", result.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void WithNoDisplayTheGameSaysSoInsteadOfCrashing()
    {
        // Only Linux needs a display variable; elsewhere the window always has a desktop.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var result = DesktopProcess.Run(["--frames", "1"], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no display: run under xvfb-run -a", result.Errors, StringComparison.Ordinal);
    }
}
