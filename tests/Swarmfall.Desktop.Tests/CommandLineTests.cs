/*
 * Checks how the words of a command line become a LaunchOptions value, or a refusal with its
 * reason, exit code and output stream. The tests work at three depths. Most call
 * LaunchOptions.TryParse directly; those about help and refusals go through the local Run helper,
 * which hands GameCommandLine.Run string writers to print into; the last two start the game as a
 * process with DesktopProcess.Run. What a named file holds is checked apart from parsing, by
 * NamedFiles.Refusal, so the pad script test calls the two in that order.
 */
using System.Numerics;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row pairs the words with a piece of the expected reason, so a row may quote the full
    /// message or only its range. Several sit just past a limit: 501 for a crowd of at most 500,
    /// 1.5 for a held direction, and 18446744073709551616, one more than a ulong can hold. In
    /// "--frames --report" the second word is an option, so it must not be swallowed as the value
    /// of the first.
    /// </summary>
    public static TheoryData<string[], string> RejectedCommandLines => new()
    {
        { ["--fly"], "Unrecognized command or argument '--fly'" },
        { ["--frames"], "--frames needs a value" },
        { ["--frames", "--report"], "--frames needs a value" },
        { ["--prefs", "--arena"], "--prefs needs a value" },
        { ["--prefs="], "--prefs needs a value" },
        { ["--prefs", " "], "--prefs needs a file path" },
        { ["--settings"], "--settings needs a value" },
        { ["--frames", "12x"], "--frames needs a whole number of at least 1, not '12x'" },
        { ["--seed", "-1"], "--seed needs a whole number from 0" },
        { ["--seed", "18446744073709551616"], "--seed needs a whole number from 0" },
        { ["--frames", "5", "--frames", "6"], "--frames is given twice" },
        { ["--arena", "yes"], "Unrecognized command or argument 'yes'" },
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
        { ["--health", "0"], "from 1 to 1000000" },
        { ["--crowd", "lots"], "from 1 to 500" },
        { ["--msaa", "4"], "--msaa needs on, off or auto" },
        { ["--msaa", "On"], "--msaa needs on, off or auto" },
        { ["--esc-at", "0"], "--esc-at needs a whole number of at least 1" },
        { ["--pad-script", ""], "--pad-script needs a file path, not ''" },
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
    public void APadScriptIsReadBeforeTheWindowOpensAndOneThatDoesNotReadIsRefusedWithItsLine()
    {
        // GetTempFileName creates the file on disk as well as naming it, hence the delete in the
        // finally block even when an assertion throws.
        var script = Path.GetTempFileName();
        try
        {
            File.WriteAllText(script, "10 RightFaceDown\n20 Bogus\n");
            // Parsing succeeds although the script is bad: the parser takes only the path, and the
            // content is judged by the Refusal call that follows.
            Assert.True(LaunchOptions.TryParse(["--pad-script", script], out var options, out var error), error);
            Assert.StartsWith($"--pad-script {script}: line 2", NamedFiles.Refusal(options), StringComparison.Ordinal);

            // The same path is written again, so the second half differs from the first only in
            // the script's content.
            File.WriteAllText(script, "10 RightFaceDown\n20 stick 1 0\n");
            Assert.True(LaunchOptions.TryParse(["--pad-script", script], out options, out error), error);
            Assert.Equal(script, options.PadScriptPath);
            // Null means there is nothing to refuse.
            Assert.Null(NamedFiles.Refusal(options));
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>
    /// The first row passes two words and the other two pass one, gathered by params. A colon joins
    /// a value to its option just as an equals sign does.
    /// </summary>
    [Theory]
    [InlineData("--prefs", "p.json")]
    [InlineData("--prefs=p.json")]
    [InlineData("--prefs:p.json")]
    public void AValueIsReadAsTheNextWordOrAfterAnEqualsSign(params string[] args)
    {
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        // The parser makes paths absolute, so the expected one is resolved against the same
        // current directory; comparing with plain "p.json" would fail.
        Assert.Equal(Path.GetFullPath("p.json"), options.PreferencesPath);
    }

    [Fact]
    public void AScriptedRunReadsEveryOption()
    {
        // The error text is passed as the assertion's message, so a refused line shows its reason
        // in the test result.
        Assert.True(LaunchOptions.TryParse(
            ["--frames", "120", "--fixed-step", "--arena", "--autopick", "--max-weapons", "--boss", "--health", "580", "--hold", "-0.5,1", "--report", "--screenshot", "shot.png", "--prefs", "p.json", "--crowd", "500",
                "--esc-at", "60", "--settings-at", "70", "--die", "--settings=s.json", "--dev", "--verbose", "--msaa", "off", "--seed", "18446744073709551615"],
            out var options,
            out var error), error);

        Assert.Equal(120, options.Frames);
        Assert.True(options.FixedStep);
        Assert.True(options.AutoPick);
        Assert.True(options.MaxWeapons);
        Assert.True(options.Arena);
        Assert.True(options.Boss);
        Assert.Equal(580, options.Health);
        Assert.True(options.Report);
        // Both held axes take fractions and signs: "-0.5,1" is half left and fully up.
        Assert.Equal(new Vector2(-0.5f, 1f), options.HeldKeys);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("p.json"), options.PreferencesPath);
        Assert.Equal(500, options.Crowd);
        Assert.Equal((60, 70, true), (options.EscapeAt, options.SettingsAt, options.Die));
        Assert.Equal(Path.GetFullPath("s.json"), options.SettingsPath);
        // The seed given is ulong.MaxValue, the largest accepted; the rejected table holds the
        // next number up.
        Assert.Equal((true, true, Antialiasing.Off, ulong.MaxValue), (options.Developer, options.Verbose, options.Antialiasing, options.Seed));
    }

    /// <summary>
    /// Comparing with a fresh LaunchOptions covers whatever its equality compares, so an option
    /// that parses to something other than its declared default when left out fails here.
    /// </summary>
    [Fact]
    public void NoOptionsIsPlayWithNothingScripted() =>
        Assert.True(LaunchOptions.TryParse([], out var options, out _) && options == new LaunchOptions());

    /// <summary>
    /// Help wins over mistakes elsewhere on the line: "--frames oops --help" would be refused
    /// without its last word, yet here it must print the help and exit with 0.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("simulate", "--help")]
    [InlineData("simulate", "--runs", "2", "--help")]
    [InlineData("--frames", "oops", "--help")]
    public void HelpIsShownOnTheOutputAndExitsCleanly(params string[] args)
    {
        var (exit, output, errors) = Run(args);

        Assert.Equal((0, ""), (exit, errors));
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
        // The first word decides whose help is expected. Comparing the two booleans checks both
        // ways: simulate's usage line must appear when asked for and be absent from the game's own
        // help.
        var forSimulate = args[0] == "simulate";
        Assert.Equal(forSimulate, output.Contains("Swarmfall simulate [options]", StringComparison.Ordinal));
        Assert.Contains(forSimulate ? "--runs <N>" : "--prefs <PATH>", output, StringComparison.Ordinal);
    }

    [Fact]
    public void TheHelpNamesTheCommands()
    {
        var output = Run(["--help"]).Output;

        // The \s+ lets line breaks and indentation vary between the heading and the command's
        // name.
        Assert.Matches(@"Commands:\s+simulate\s", output);
        Assert.DoesNotContain("--write-icon", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The hint must name the help of the command that refused. The last row gives simulate the
    /// game's own --arena option, and it is still simulate's help that is pointed to.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "Swarmfall --help")]
    [InlineData(new[] { "simulate", "--runs", "2" }, "Swarmfall simulate --help")]
    [InlineData(new[] { "simulate", "--runs", "2", "--seed", "1", "--arena" }, "Swarmfall simulate --help")]
    public void ARefusedCommandLineSaysWhyAndWhereTheOptionsAreOnTheErrorStream(string[] args, string help)
    {
        var (exit, output, errors) = Run(args);

        // The empty output matters as much as the code: a refusal must not mix with what a caller
        // reads from standard output.
        Assert.Equal((Program.UsageExitCode, ""), (exit, output));
        Assert.StartsWith("Swarmfall: ", errors, StringComparison.Ordinal);
        Assert.Contains($"see '{help}' for the options", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Leaving the option out and writing "auto" must give the same value. The words are matched by
    /// exact case, as the rejected "On" shows.
    /// </summary>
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

    /// <summary>
    /// Up is +1 here, the opposite of screen coordinates, where y grows downwards.
    /// </summary>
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
    public void TheProgramRefusesAnUnknownOptionBeforeAnyWindowOpensAndShowsSimulatesHelp()
    {
        // The no-display test below passes the same two variable names and expects exit code 1.
        // Getting 2 here shows that the options are checked before a display is looked for.
        var refused = DesktopProcess.Run(["--fly"], "DISPLAY", "WAYLAND_DISPLAY");
        var help = DesktopProcess.Run(["simulate", "--help"], "DISPLAY", "WAYLAND_DISPLAY");

        // The code is written as a plain 2 rather than through Program.UsageExitCode, so changing
        // the constant fails this test: scripts that start the game see the number.
        Assert.Equal((2, ""), (refused.ExitCode, refused.Output));
        Assert.Contains("Swarmfall: Unrecognized command or argument '--fly'", refused.Errors, StringComparison.Ordinal);
        Assert.Equal((0, ""), (help.ExitCode, help.Errors));
        Assert.Contains("--policy <flee|circle>", help.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void WithNoDisplayTheGameSaysSoInsteadOfCrashing()
    {
        // Only Linux needs a display variable; elsewhere the window always has a desktop.
        if (!OperatingSystem.IsLinux())
        {
            // Returning early counts as a pass on other systems, so only a Linux run exercises
            // this test.
            return;
        }

        var result = DesktopProcess.Run(["--frames", "1"], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no display: run under xvfb-run -a", result.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs the command line in-process and keeps the two streams apart, so a test can tell which
    /// one a text went to. The writers are read before the using declarations dispose of them.
    /// </summary>
    private static (int Exit, string Output, string Errors) Run(string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var exit = GameCommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }
}
