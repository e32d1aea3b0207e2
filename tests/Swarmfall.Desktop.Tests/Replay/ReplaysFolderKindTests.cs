/*
 * Puts a regular file, a named pipe or a link where the replays folder belongs, then asks the
 * shelf to keep a replay there. A link to a real folder must work like the folder; the other kinds
 * must make Keep throw an IOException that names what was found. The test runs mkfifo and makes
 * symbolic links, which is why the class is marked as not for Windows.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Swarmfall.Desktop.Replay;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Replay;

/// <summary>Something other than a folder where the replays folder goes: the replay is not kept, and what is there is left as it was.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReplaysFolderKindTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-shelf-kind-").FullName;

    /// <summary>
    /// A null reason marks the case in which Keep must succeed.
    /// </summary>
    [Theory]
    [InlineData("file", "is a regular file, not a folder")]
    [InlineData("fifo", "is a named pipe, not a folder")]
    [InlineData("link-to-fifo", "is a named pipe, not a folder")]
    [InlineData("link-to-folder", null)]
    public void AReplayIsKeptOnlyInAFolder(string kind, string? said)
    {
        var replays = Path.Combine(folder, ReplayShelf.FolderName);
        var target = Path.Combine(folder, "target");
        switch (kind)
        {
            case "file":
                File.WriteAllText(replays, "x");
                break;
            case "fifo":
                MakeFifo(replays);
                break;
            case "link-to-fifo":
                MakeFifo(target);
                File.CreateSymbolicLink(replays, target);
                break;
            case "link-to-folder":
                Directory.CreateDirectory(target);
                File.CreateSymbolicLink(replays, target);
                break;
        }

        // Taken before the shelf is touched, to show afterwards that a refusal did not replace the
        // entry.
        var before = FileKinds.Of(replays);
        var shelf = new ReplayShelf(replays);
        if (said is null)
        {
            var kept = shelf.Keep([1, 2, 3], new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc), 7);
            // Read through the target, not the link, which proves the bytes landed in the folder
            // the link leads to.
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(target, Path.GetFileName(kept))));
            return;
        }

        var refused = Assert.Throws<IOException>(() => shelf.Keep([1, 2, 3], new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc), 7));
        Assert.Contains(said, refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, FileKinds.Of(replays));
        // The link case starts with two entries, the link and its pipe, and the others with one. A
        // temporary file or new folder left behind would raise the count.
        Assert.Equal(kind == "link-to-fifo" ? 2 : 1, Directory.GetFileSystemEntries(folder).Length);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
