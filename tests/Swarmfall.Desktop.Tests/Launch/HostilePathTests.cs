/*
 * Runs the desktop program as a child process with paths it must refuse, and checks its exit code
 * and what it writes to stderr. Cases crosses five command templates with nine kinds of path and
 * drops the pairs that are usable, which leaves 36. It holds only names for the paths, because it
 * is static and runs without a test folder. The test then has Fixture create the named thing and
 * puts the resulting path into the template. Named pipes come from the mkfifo command, so these
 * tests need a Unix-like system.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Swarmfall.Desktop.Launch;

namespace Swarmfall.Desktop.Tests.Launch;

/// <summary>
/// Every path the command line names, given as something that cannot be used: one short line on
/// stderr and the exit code of the table, never a trace, a hang or a read of a device.
/// </summary>
[UnsupportedOSPlatform("windows")]
[Collection(ChildProcessCollection.Name)]
public sealed class HostilePathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets an empty folder of its own and a
    /// fixture never meets one left by another case.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-paths-").FullName;

    /// <summary>Each command with {0} where the path goes.</summary>
    public static TheoryData<string, string, int, string> Cases()
    {
        // The placeholder must be a whole argument: the test compares arguments with it and does
        // not format strings, so a path with braces or spaces goes through unchanged.
        var commands = new Dictionary<string, string[]>
        {
            ["replay"] = ["replay", "{0}", "--headless"],
            ["pad script"] = ["--pad-script", "{0}", "--frames", "1"],
            ["screenshot"] = ["--frames", "1", "--screenshot", "{0}"],
            ["sound-check"] = ["sound-check", "{0}", "1"],
            ["icons"] = ["--write-icon", "{0}"],
        };
        (string Path, string Replay, string Pad, string Screenshot, string Sound, string Icons)[] paths =
        [
            ("fifo", "is a named pipe, not a regular file", "is a named pipe, not a regular file", "is a named pipe, not a regular file", "is a named pipe, not a folder", "is a named pipe, not a folder"),
            ("link-to-fifo", "is a named pipe, not a regular file", "is a named pipe, not a regular file", "is a named pipe, not a regular file", "is a named pipe, not a folder", "is a named pipe, not a folder"),
            ("/dev/zero", "is a character device, not a regular file", "is a character device, not a regular file", "is a character device, not a regular file", "is a character device, not a folder", "is a character device, not a folder"),
            ("folder", "is a directory, not a regular file", "is a directory, not a regular file", "is a directory, not a regular file", "", ""),
            ("plain/inside", "does not exist", "does not exist", "its folder is a regular file, not a folder", "is inside", "is inside"),
            ("missing", "does not exist", "does not exist", "", "", ""),
            ("over-long", "has a name longer than 255 characters", "has a name longer than 255 characters", "has a name longer than 255 characters", "has a name longer than 255 characters", "has a name longer than 255 characters"),
            ("folder-with-pipe", "", "", "", "cue-shot-1.wav: it is a named pipe, not a regular file", ""),
            ("", "FILE needs a file path, not ''", "--pad-script needs a file path, not ''", "--screenshot needs a file path, not ''", "FOLDER needs a folder path, not ''", "--write-icon needs a folder, not ''"),
        ];

        var cases = new TheoryData<string, string, int, string>();
        foreach (var (path, replay, pad, screenshot, sound, icons) in paths)
        {
            // Pairs each message column with its template. The names here must match the
            // dictionary's keys, or the lookup below throws.
            foreach (var (command, said) in new[] { ("replay", replay), ("pad script", pad), ("screenshot", screenshot), ("sound-check", sound), ("icons", icons) })
            {
                // An empty cell is a path the command can use (a folder it makes, a new file).
                if (said.Length > 0)
                {
                    // The arguments travel as one string, joined by a control character that none
                    // of them contains, so splitting gives the same list back. An empty path is a
                    // mistake in the options and exits with Usage; any other path here is well
                    // formed but refused.
                    cases.Add(string.Join('\u0001', commands[command]), path, path.Length == 0 ? ExitCodes.Usage : ExitCodes.Refused, said);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void APathThatCannotBeUsedIsRefusedInOneShortLine(string command, string path, int exitCode, string said)
    {
        var args = command.Split('\u0001').Select(arg => arg == "{0}" ? Fixture(path) : arg).ToList();
        // Of the five templates only the pad script and the screenshot get through: replay and
        // sound-check start with a word, and --write-icon is left out by name.
        if (args[0].StartsWith("--", StringComparison.Ordinal) && args[0] != "--write-icon")
        {
            // A start of the window keeps its save in the test's folder, away from the user's.
            args.AddRange(["--prefs", Path.Combine(folder, "prefs.json")]);
        }

        var result = DesktopProcess.Run(args, "DISPLAY");

        Assert.Equal(exitCode, result.ExitCode);
        // If stderr is empty the index throws, so a silent refusal fails the test too.
        var first = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Assert.Contains(said, first, StringComparison.Ordinal);
        Assert.True(first.Length <= GameCommandLine.MaxLineLength, first);
        // Lines of a .NET stack trace begin this way, so an unhandled exception is caught here
        // even if its first line happened to fit.
        Assert.DoesNotContain("   at ", result.Errors, StringComparison.Ordinal);

        // A refused path is the only line; a bad option adds where to find the options.
        Assert.Equal(exitCode == ExitCodes.Usage ? 2 : 1, result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Turns a name from the table into the path to pass, creating what should stand there.
    /// "missing" matches no case on purpose: its path is returned with nothing made.
    /// </summary>
    private string Fixture(string name)
    {
        var path = Path.Combine(folder, name);
        switch (name)
        {
            // Passed on as they are. Combining the folder with an empty name would give the folder
            // itself, and the empty argument would never be tested.
            case "" or "/dev/zero":
                return name;
            case "fifo":
                MakeFifo(path);
                break;
            // The expected messages are the same as for the pipe itself, so the program has to
            // judge what the link leads to, not the link.
            case "link-to-fifo":
                MakeFifo(path + "-target");
                File.CreateSymbolicLink(path, path + "-target");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            // The folder is usable; the pipe inside it has the name of a file sound-check needs
            // there. That is why only that command has a message in this row.
            case "folder-with-pipe":
                Directory.CreateDirectory(path);
                MakeFifo(Path.Combine(path, "cue-shot-1.wav"));
                break;
            // A regular file takes the place of the parent folder, so nothing can exist at the
            // path returned.
            case "plain/inside":
                File.WriteAllText(Path.Combine(folder, "plain"), "x");
                break;
            // 300 characters against the limit of 255 in the message. Nothing is created, since
            // the name alone must be refused.
            case "over-long":
                return Path.Combine(folder, new string('o', 300));
        }

        return path;
    }

    /// <summary>
    /// Needs mkfifo on the PATH. It fails if the path already exists, and the exit code is checked
    /// so that a fixture that was not made shows up here and not as a puzzling message from the
    /// game.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
