/*
 * Drives the save file and the settings file through one table of situations and checks the
 * report, the value read and the state of the disk. For each row Prepare sets the situation up at
 * the path, Snapshot records it, and FileUnderTest opens the file and changes its number. The
 * expected BadFileOutcome then picks the checks, with ReadBack reopening the file where the change
 * should have been stored. A separate test covers writing through a link.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Settings;

/// <summary>
/// Both kept files, the save file and the settings file, opened over everything a hostile user can
/// leave at their paths: what the game says, and what is on the disk after it opened the file and
/// made a change. Tests run as root here, where permissions are no barrier: a file without
/// permissions is then readable and is checked to be treated as read-only (left alone), which is
/// what a player without root sees as "could not be read" (left alone too).
/// Named pipes, links and modes make these Unix cases.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class BadFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-bad-files-").FullName;

    /// <summary>
    /// Each row holds the file's name, the situation, the expected outcome and a piece of the
    /// expected report. The last is empty for Read, where there must be no report at all. A
    /// situation that Prepare does not know by name is taken as the text of the number itself.
    /// </summary>
    public static TheoryData<string, string, BadFileOutcome, string> Cases()
    {
        var data = new TheoryData<string, string, BadFileOutcome, string>();
        foreach (var file in new[] { FileUnderTest.Save.Name, FileUnderTest.Settings.Name })
        {
            data.Add(file, "named pipe", BadFileOutcome.LeftAlone, "is a named pipe, not a regular file");
            data.Add(file, "link to the null device", BadFileOutcome.LeftAlone, "is a link to a character device, not to a regular file");
            data.Add(file, "directory", BadFileOutcome.LeftAlone, "is a directory, not a regular file");
            data.Add(file, "link to nothing", BadFileOutcome.LeftAlone, "is a link to nothing");
            data.Add(file, "link to a good file", BadFileOutcome.Read, "");
            data.Add(file, "read-only", BadFileOutcome.ReadOnly, "is read-only; changes will not be saved");
            // The expected outcome depends on the process: a privileged one can still read a file
            // whose mode is empty, while any other is refused.
            data.Add(file, "no permissions", Environment.IsPrivilegedProcess ? BadFileOutcome.ReadOnly : BadFileOutcome.LeftAlone, Environment.IsPrivilegedProcess ? "is read-only" : "could not be read");
            data.Add(file, "invalid UTF-8 in a string", BadFileOutcome.KeptAside, "not valid UTF-8 text");
            data.Add(file, "UTF-8 with its byte order mark", BadFileOutcome.Read, "");
            data.Add(file, "UTF-16 little-endian with its mark", BadFileOutcome.Read, "");
            data.Add(file, "UTF-16 big-endian without a mark", BadFileOutcome.Read, "");
            data.Add(file, "truncated", BadFileOutcome.KeptAside, "could not be used (");
            // Five spellings of the same whole number, including an exponent, a zero fraction and
            // a quoted string; each must read as 50.
            foreach (var spelling in new[] { "50", "5e1", "50.0", "500e-1", "\"50\"" })
            {
                data.Add(file, spelling, BadFileOutcome.Read, "");
            }

            // A whole number, but above the int maximum of 2147483647, so it is refused like a
            // fraction.
            data.Add(file, "3000000000", BadFileOutcome.KeptAside, "3000000000, not a whole number");
            data.Add(file, "50.5", BadFileOutcome.KeptAside, "50.5, not a whole number");
            data.Add(file, "\"NaN\"", BadFileOutcome.KeptAside, "\"NaN\", not a whole number");
            data.Add(file, "true", BadFileOutcome.KeptAside, "true, not a whole number");
        }

        return data;
    }

    /// <summary>
    /// The change is made before any check, because the outcomes differ in what a write does as
    /// well as in what a read gives. A file that is read but may not be written gives 50 and yet
    /// must look the same afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryBadFileIsReportedAndLeftAloneOrKeptAsideNeverReplaced(string fileName, string situation, BadFileOutcome outcome, string said)
    {
        var file = FileUnderTest.Named(fileName);
        var path = Path.Combine(folder, "kept.json");
        var original = Prepare(file, situation, path);
        // Taken after Prepare and before the game opens the path, so a later difference comes from
        // the game.
        var before = Snapshot(path);

        var (report, number, change) = file.Open(path);
        // 5 differs from the prepared 50, so reading 5 back shows that the change reached the
        // disk.
        change(5);

        switch (outcome)
        {
            case BadFileOutcome.Read:
                Assert.Null(report);
                Assert.Equal(50, number);
                // The null report shows that the file written by the change opens without
                // complaint.
                Assert.Equal((null, 5), ReadBack(file, path));
                break;
            case BadFileOutcome.ReadOnly:
                Assert.Contains(said, report, StringComparison.Ordinal);
                Assert.Equal(50, number);
                Assert.Equal(before, Snapshot(path));
                break;
            case BadFileOutcome.KeptAside:
                Assert.Contains(said, report, StringComparison.Ordinal);
                Assert.EndsWith($"kept it as {path}.corrupt and started from the defaults", report, StringComparison.Ordinal);
                Assert.Equal(file.Default, number);
                // Compared byte for byte, so that the player's damaged file is kept exactly and
                // not written out again in another form.
                Assert.Equal(original, File.ReadAllBytes(path + ".corrupt"));
                Assert.Equal((null, 5), ReadBack(file, path));
                break;
            // LeftAlone: the report must say so, the number is the default, and the path must look
            // as it did before.
            default:
                Assert.Contains(said, report, StringComparison.Ordinal);
                Assert.Contains("left it alone", report, StringComparison.Ordinal);
                Assert.Equal(file.Default, number);
                Assert.Equal(before, Snapshot(path));
                break;
        }

        // A report has to fit on one line, even where it quotes the file's content.
        Assert.DoesNotContain('\n', report ?? "");
        // Holds for each outcome: neither a finished nor a refused write may leave its temporary
        // file behind.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        if (outcome != BadFileOutcome.KeptAside)
        {
            Assert.Empty(Directory.GetFiles(folder, "*.corrupt*"));
        }
    }

    [Fact]
    public void AChangeThroughALinkIsWrittenToItsTargetAndTheLinkStays()
    {
        var target = Path.Combine(folder, "real.json");
        var link = Path.Combine(folder, "kept.json");
        File.WriteAllText(target, FileUnderTest.Save.WithNumber("50"));
        File.CreateSymbolicLink(link, target);

        FileUnderTest.Save.Open(link).Change(7);

        // Moving a new file over the path would have replaced the link itself, and LinkTarget
        // would then be null.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal(7, PreferenceStore.Open(target).GetInt("CoinAmount"));
    }

    public void Dispose()
    {
        foreach (var file in Directory.EnumerateFileSystemEntries(folder))
        {
            // Links are skipped because a mode set through one lands on its target, which here can
            // be the null device or missing.
            if (FileKinds.Of(file) == FileKind.Regular)
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Opens the file afresh, so the number comes from the disk and not from the instance that made
    /// the change.
    /// </summary>
    private static (string? Report, int Number) ReadBack(FileUnderTest file, string path)
    {
        var (report, number, _) = file.Open(path);
        return (report, number);
    }

    /// <summary>Puts the situation at <paramref name="path"/>; returns the bytes of the file it wrote, if any.</summary>
    private byte[] Prepare(FileUnderTest file, string situation, string path)
    {
        var good = file.Bytes("50");
        // Picks the bytes apart from how they are placed. Dropping the last three bytes for
        // "truncated" leaves the save file with its floats object open and the settings file
        // ending in "tru", so neither is whole JSON. The last arm writes the situation as the
        // number, for example 5e1.
        var content = situation switch
        {
            "invalid UTF-8 in a string" => file.BadUtf8,
            "UTF-8 with its byte order mark" => [0xEF, 0xBB, 0xBF, .. good],
            "UTF-16 little-endian with its mark" => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(file.WithNumber("50"))).ToArray(),
            "UTF-16 big-endian without a mark" => Encoding.BigEndianUnicode.GetBytes(file.WithNumber("50")),
            "truncated" => good[..^3],
            "named pipe" or "link to the null device" or "directory" or "link to nothing" or "link to a good file" or "read-only" or "no permissions" => good,
            _ => file.Bytes(situation),
        };
        // These cases put something other than a plain file at the path and return early, so the
        // write below never goes through a pipe or a link.
        switch (situation)
        {
            case "named pipe":
                // The mkfifo command creates the pipe; it must have ended before the path is used.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                // No file was written, so there are no bytes to return; the cases returning an
                // empty array expect LeftAlone, which does not compare them.
                return [];
            case "link to the null device":
                File.CreateSymbolicLink(path, "/dev/null");
                return [];
            case "directory":
                Directory.CreateDirectory(path);
                return [];
            case "link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(folder, "gone.json"));
                return [];
            case "link to a good file":
                File.WriteAllBytes(Path.Combine(folder, "real.json"), content);
                File.CreateSymbolicLink(path, Path.Combine(folder, "real.json"));
                return content;
        }

        File.WriteAllBytes(path, content);
        // The mode comes after the write, since an unprivileged process could not write to the
        // file once it is set.
        if (situation is "read-only" or "no permissions")
        {
            File.SetUnixFileMode(path, situation == "read-only" ? UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead : UnixFileMode.None);
        }

        return content;
    }

    /// <summary>What is at the path: its kind, where a link points, a regular file's mode and bytes.</summary>
    private static string Snapshot(string path)
    {
        // The kind is that of the entry itself, so a link shows as a link whatever it points to.
        var kind = FileKinds.Of(path);
        var text = new StringBuilder(kind.ToString());
        if (kind == FileKind.SymbolicLink)
        {
            text.Append(" -> ").Append(new FileInfo(path).LinkTarget);
        }
        else if (kind == FileKind.Regular)
        {
            // Only a regular file is opened: reading a named pipe with no writer would block the
            // test.
            text.Append(' ').Append(File.GetUnixFileMode(path)).Append(' ').Append(Convert.ToHexString(File.ReadAllBytes(path)));
        }

        return text.ToString();
    }
}
