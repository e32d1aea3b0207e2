/*
 * Exercises the checks made before a file is read or written, using real pipes, sockets, devices,
 * links and folders. The theories pass short names to Fixture, which creates the matching object
 * in a temporary folder and returns its path, and then compare the refusal text. A null refusal
 * means the path is accepted. Reads that could block on a pipe run on another task with a
 * deadline.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Platform.Tests.Storage;

/// <summary>
/// The guard every file the game is given goes through: anything but a regular file of bounded
/// size is refused by kind, before it is opened, so a pipe with no writer cannot hold the reader.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class InputFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private Socket? socket;

    /// <summary>
    /// The first value is a name that Fixture understands, the second the exact refusal expected
    /// with a limit of 16 bytes. Links are reported by the kind of their target, and a link to
    /// nothing counts as missing.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "fifo", "is a named pipe, not a regular file" },
        { "link-to-fifo", "is a named pipe, not a regular file" },
        { "/dev/zero", "is a character device, not a regular file" },
        { "/dev/null", "is a character device, not a regular file" },
        { "link-to-zero", "is a character device, not a regular file" },
        { "folder", "is a directory, not a regular file" },
        { "link-to-folder", "is a directory, not a regular file" },
        { "socket", "is a socket, not a regular file" },
        { "missing", "does not exist" },
        { "link-to-nothing", "does not exist" },
        { "", "is an empty path" },
        { "long-name", "has a name longer than 255 characters" },
        { "long-path", "is a path longer than 4096 characters" },
        { "folder/", "names a folder, not a file" },
        { "large", "is larger than 16 bytes" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AnythingButASmallRegularFileIsRefusedWithoutBeingRead(string name, string said)
    {
        var path = Fixture(name);

        // A pipe opened for reading would wait for a writer; the deadline turns that into a failure, not a hung run.
        var (refusal, bytes) = await Task.Run(() => (InputFile.TryRead(path, 16, out var read), read)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(said, refusal);
        Assert.Empty(bytes);
        // The check on its own must give the same words as the reading call.
        Assert.Equal(said, InputFile.Refusal(path, 16));
    }

    [Fact]
    public void ARegularFileAndALinkToOneAreReadWhole()
    {
        var path = Fixture("small");
        File.CreateSymbolicLink(folder.File("link-to-small"), path);

        foreach (var given in new[] { path, folder.File("link-to-small") })
        {
            Assert.Null(InputFile.TryRead(given, 16, out var bytes));
            // The content is 16 bytes long, equal to the limit, so the limit is inclusive; the
            // "large" fixture has 17 and is refused.
            Assert.Equal("0123456789abcdef"u8.ToArray(), bytes);
        }
    }

    [Fact]
    public async Task APipePutWhereACheckedFileStoodReadsAsEmptyWithoutWaitingForAWriter()
    {
        var path = Fixture("fifo");

        // Calls the reader directly, without the check by kind, to stand for a file replaced by a
        // pipe after it was checked.
        var bytes = await Task.Run(() => SafeFile.ReadAtMost(path, 16)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Empty(bytes);
    }

    /// <summary>
    /// Null means that writing is allowed, including where the file or its folder does not exist
    /// yet.
    /// </summary>
    public static TheoryData<string, string?> Writes => new()
    {
        { "missing", null },
        { "small", null },
        { "new-folder/new-file", null },
        { "fifo", "is a named pipe, not a regular file" },
        { "/dev/null", "is a character device, not a regular file" },
        { "folder", "is a directory, not a regular file" },
        { "small/inside", "cannot be made: its folder is a regular file, not a folder" },
        { "fifo/deeper/inside", "cannot be made: its folder is inside " },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void AFileIsWrittenOnlyWhereARegularFileIsOrCanBeMade(string name, string? said)
    {
        // Prepares the first part of a nested path: "small/inside" needs a regular file named
        // small, and "fifo/deeper/inside" a pipe. For "new-folder" Fixture creates nothing, so
        // that folder is really absent. Absolute device paths are left out.
        if (name.Contains('/', StringComparison.Ordinal) && !name.StartsWith('/'))
        {
            _ = Fixture(name.Split('/')[0]);
        }

        var refusal = InputFile.WriteRefusal(Fixture(name));

        if (said is null)
        {
            Assert.Null(refusal);
        }
        else
        {
            Assert.NotNull(refusal);
            // Only the start is compared, because the message for a path beneath the pipe goes on
            // after the quoted words.
            Assert.StartsWith(said, refusal, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AQuoteIsClippedAndKeptOnOneLine()
    {
        var clipped = Quoted.Clip(new string('k', 1_000_000) + "\n");

        // The three dots count towards MaxLength; they are not added on top of it.
        Assert.Equal(Quoted.MaxLength, clipped.Length);
        Assert.EndsWith("...", clipped, StringComparison.Ordinal);
        Assert.Equal("a?b", Quoted.Clip("a\nb"));
        Assert.Equal("short", Quoted.Clip("short"));
    }

    public void Dispose()
    {
        // The socket's file lies in the folder, so the socket is closed before the folder is
        // removed.
        socket?.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Names without a case, such as "missing" or the nested ones, fall through the switch: their
    /// path is returned and nothing is created.
    /// </summary>
    private string Fixture(string name)
    {
        var path = folder.File(name);
        switch (name)
        {
            // Returned as they are, since joining them to the temporary folder would point
            // somewhere else.
            case "" or "/dev/zero" or "/dev/null":
                return name;
            case "fifo":
                MakeFifo(path);
                break;
            case "link-to-fifo":
                MakeFifo(folder.File("fifo"));
                File.CreateSymbolicLink(path, folder.File("fifo"));
                break;
            case "link-to-zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            // The folder exists in both cases, so "folder/" is refused for its trailing slash and
            // not for being missing.
            case "folder" or "folder/":
                Directory.CreateDirectory(folder.File("folder"));
                break;
            case "link-to-folder":
                Directory.CreateDirectory(folder.File("folder"));
                File.CreateSymbolicLink(path, folder.File("folder"));
                break;
            case "link-to-nothing":
                File.CreateSymbolicLink(path, folder.File("missing"));
                break;
            case "socket":
                // Held open for the test: .NET removes the socket's file when it is closed.
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "long-name":
                // One character over the limit of 255.
                return folder.File(new string('n', 256));
            case "long-path":
                // 900 times five characters gives 4500, over the limit of 4096, while each part
                // stays a short name.
                return folder.Path + string.Concat(Enumerable.Repeat("/deep", 900));
            case "large":
                File.WriteAllBytes(path, new byte[17]);
                break;
            case "small":
                File.WriteAllText(path, "0123456789abcdef");
                break;
        }

        return path;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // A failed mkfifo stops the test here, before a missing pipe could be mistaken for a wrong
        // refusal.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
