using System.Text.RegularExpressions;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind, the keeping aside of a file that
/// could not be used, and the clearing of what killed writes leave, for every file the game keeps.
/// </summary>
public static partial class SafeFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to a unique temporary file in the same folder, flushes it to
    /// the disk, renames it over <paramref name="path"/> and flushes the folder, so the path always
    /// holds either the previous whole file or the new whole file, also after a power cut. The
    /// temporary file is removed on failure; one left by a killed process is removed by
    /// <see cref="RemoveLeftovers"/>.
    /// </summary>
    /// <param name="writeContent">Writes the bytes into the temporary file; tests replace it to fail part-way.</param>
    public static void WriteAtomically(string path, byte[] bytes, Action<Stream, byte[]>? writeContent = null)
    {
        var folder = Path.GetDirectoryName(path) ?? throw new IOException($"{path} has no folder to write in");
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                if (writeContent is null)
                {
                    stream.Write(bytes);
                }
                else
                {
                    writeContent(stream, bytes);
                }

                stream.Flush(flushToDisk: true);
            }

            KeepModeOf(path, temporary);

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        UnixFiles.SyncFolder(folder);
    }

    /// <summary>
    /// Moves a file that could not be used to the first free backup name (<c>.corrupt</c>,
    /// <c>.corrupt-2</c>, ...), so it is neither lost nor read again. Returns the backup's path, or
    /// null with the reason when the file could not be moved.
    /// </summary>
    public static (string? Backup, string? Failure) KeepAside(string path)
    {
        try
        {
            var backup = path + ".corrupt";
            for (var n = 2; FileKinds.Of(backup) != FileKind.Missing; n++)
            {
                backup = $"{path}.corrupt-{n}";
            }

            File.Move(path, backup);
            UnixFiles.SyncFolder(Path.GetDirectoryName(path)!);
            return (backup, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// Removes the temporary files of writes to <paramref name="path"/> that never finished (the
    /// writer was killed). Call it holding the file's <see cref="SaveLock"/>: a live writer holds
    /// the lock while its temporary file exists, so any found then is a dead one's.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, name + ".*.tmp"))
            {
                var middle = Path.GetFileName(file)[(name.Length + 1)..^".tmp".Length];
                if (TemporaryMark().IsMatch(middle) && FileKinds.Of(file) == FileKind.Regular)
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they are never read.
        }
    }

    /// <summary>Reads a whole file, or its first <paramref name="limit"/> + 1 bytes when it is longer.</summary>
    public static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = UnixFiles.OpenToRead(path) is { } handle
            ? new FileStream(handle, FileAccess.Read, bufferSize: 1)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var buffer = new byte[limit + 1];
        var filled = 0;
        int read;
        while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
        {
            filled += read;
        }

        return buffer[..filled];
    }

    // The new file keeps the permissions the old one had (a private 0600 save stays private).
    private static void KeepModeOf(string path, string temporary)
    {
        if (!OperatingSystem.IsWindows() && FileKinds.Of(path) == FileKind.Regular)
        {
            File.SetUnixFileMode(temporary, File.GetUnixFileMode(path));
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: it is never read.
        }
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex TemporaryMark();
}
