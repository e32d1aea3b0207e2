/*
 * Starts the real game as a child process with a display, option or save path it cannot use, and
 * reads the exit code and error text. Each test points the save file into its own temporary
 * folder, so the folder's contents afterwards show whether anything was created or replaced. Tests
 * marked WindowTheory or WindowFact play frames in the arena, while the others expect the game to
 * stop before that. The last test compares a normal run with a verbose one.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Swarmfall.Desktop.Tests;

/// <summary>
/// What the game says at the start when its display, its command line or its save file cannot
/// be used: one line, a non-zero exit code, never a crash, and nothing at the path replaced.
/// </summary>
[UnsupportedOSPlatform("windows")]
[Collection(ChildProcessCollection.Name)]
public sealed class StartTroubleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-start-").FullName;

    /// <summary>
    /// The first string picks the environment in the test below and must match its comparison
    /// exactly; the second is a part of the expected message.
    /// </summary>
    public static TheoryData<string, string> UnusableDisplays => new()
    {
        { "unreachable X display", "does not answer: start its X server, or run under xvfb-run -a." },
        { "Wayland only", "only WAYLAND_DISPLAY is set, and the window needs an X display" },
    };

    [Theory]
    [MemberData(nameof(UnusableDisplays))]
    public void ADisplayThatCannotBeUsedIsToldInOneLineWithExitCodeOne(string display, string said)
    {
        // Just one of the two variables gets a value in each case, so the message can only be
        // about that one.
        Dictionary<string, string?> environment = display == "Wayland only"
            ? new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-swarmfall-none" }
            : new() { ["DISPLAY"] = $":{FreeDisplayNumber()}", ["WAYLAND_DISPLAY"] = null };

        var result = DesktopProcess.Run(["--frames", "1", "--prefs", Path.Combine(folder, "prefs.json")], environment);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(said, result.Errors, StringComparison.Ordinal);
        // Dropping empty entries removes the piece after the final newline, so only real lines are
        // counted.
        Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The save file must not be created when the window never opened.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Theory]
    [InlineData("--prefs", "")]
    [InlineData("--prefs", " ")]
    [InlineData("--screenshot", "")]
    public void AnEmptyPathIsAMalformedOption(string option, string value)
    {
        var result = DesktopProcess.Run(["--frames", "1", option, value], "DISPLAY", "WAYLAND_DISPLAY");

        // A malformed option has an exit code constant of its own, apart from the one for save
        // trouble used below.
        Assert.Equal(Program.UsageExitCode, result.ExitCode);
        Assert.StartsWith($"Swarmfall: {option} needs a file path", result.Errors, StringComparison.Ordinal);
    }

    [WindowTheory]
    [InlineData("directory", "is a directory, not a regular file")]
    [InlineData("link to the null device", "is a link to a character device, not to a regular file")]
    public void ASaveFileThatIsNoRegularFileIsToldLeftAloneAndThePlayEndsWithExitCodeOne(string situation, string said)
    {
        var path = Path.Combine(folder, "prefs.json");
        if (situation == "directory")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.CreateSymbolicLink(path, "/dev/null");
        }

        // The run plays on although nothing can be saved; the trouble shows in the messages and in
        // the exit code at the end.
        var result = DesktopProcess.Run(["--frames", "40", "--fixed-step", "--arena", "--autopick", "--die", "--prefs", path]);

        Assert.Equal(Program.SaveTroubleExitCode, result.ExitCode);
        Assert.Contains($"Save file {path} {said}; left it alone and nothing will be saved", result.Errors, StringComparison.Ordinal);
        Assert.Contains("settings last for this session only", result.Errors, StringComparison.Ordinal);
        // The path is still the only entry, so no lock, temporary file or copy kept aside was left
        // next to it.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
        // LinkTarget is null for a directory. For the link it must still name the device, which it
        // would not if a save had replaced the link with a regular file.
        Assert.Equal(situation == "directory" ? null : "/dev/null", new FileInfo(path).LinkTarget);
    }

    [WindowFact]
    public void NormalPlayPrintsNoDeveloperLinesAndVerbosePrintsThem()
    {
        // Both runs share these arguments, so the verbose flag is the intended difference between
        // them.
        string[] run = ["--frames", "200", "--fixed-step", "--arena", "--autopick", "--prefs", Path.Combine(folder, "prefs.json")];

        var quiet = DesktopProcess.Run(run);
        var verbose = DesktopProcess.Run([.. run, "--verbose"]);

        Assert.Equal((0, 0), (quiet.ExitCode, verbose.ExitCode));
        // Except is a set difference: it keeps each distinct line that only the verbose run
        // printed.
        var developerLines = Lines(verbose.Errors).Except(Lines(quiet.Errors)).ToList();
        Assert.Contains("resumeActive", developerLines);
        Assert.Empty(Lines(quiet.Errors).Intersect(developerLines));
    }

    /// <summary>
    /// Recursive, because one case leaves a directory at the save path. A symbolic link is removed
    /// itself, not its target.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Trimming lets lines compare equal whatever their indentation or line ending.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // A display number no X server on this machine listens on.
    private static int FreeDisplayNumber()
    {
        for (var n = 57; n < 1000; n++)
        {
            // An X server on display n normally leaves a lock file and a socket under these names.
            // Either one rules the number out, even if its server is gone.
            if (!File.Exists($"/tmp/.X{n}-lock") && !Path.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return n;
            }
        }

        throw new UnreachableException("every display number is taken");
    }
}
