namespace Swarmfall.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind, and the keeping aside of a file
/// that could not be read, for every file the game keeps.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to a unique temporary file in the same folder, flushes it to
    /// the disk and renames it over <paramref name="path"/>, so the path always holds either the
    /// previous whole file or the new whole file. The temporary file is removed on failure.
    /// </summary>
    /// <param name="writeContent">Writes the bytes into the temporary file; tests replace it to fail part-way.</param>
    public static void WriteAtomically(string path, byte[] bytes, Action<Stream, byte[]>? writeContent = null)
    {
        var folder = Path.GetDirectoryName(path)!;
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

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Moves an unreadable file to the first free backup name (<c>.corrupt</c>, <c>.corrupt-2</c>, ...),
    /// so it is neither lost nor read again. Returns the backup's path, or null with the reason
    /// when the file could not be moved.
    /// </summary>
    public static (string? Backup, string? Failure) KeepAside(string path)
    {
        try
        {
            var backup = path + ".corrupt";
            for (var n = 2; File.Exists(backup); n++)
            {
                backup = $"{path}.corrupt-{n}";
            }

            File.Move(path, backup);
            return (backup, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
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
}
