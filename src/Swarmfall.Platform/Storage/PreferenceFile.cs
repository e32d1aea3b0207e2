using System.Text.Json;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// Reads and writes the preferences file. A write goes to a unique temporary file in the same
/// folder, is flushed to the disk and then renamed over the file, so the path always holds either
/// the previous whole file or the new whole file.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>Writes the encoded file into the temporary file; tests replace it to fail part-way.</summary>
    public Action<Stream, byte[]> WriteContent { get; init; } = static (stream, bytes) => stream.Write(bytes);

    /// <summary>The stored values, and a report line when the file was there but could not be used.</summary>
    public (PreferenceValues Values, string? Report) Load()
    {
        if (!File.Exists(Path))
        {
            return (new PreferenceValues(), null);
        }

        try
        {
            return (PreferenceJson.Parse(File.ReadAllBytes(Path)), null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return (new PreferenceValues(), KeepAside());
        }
    }

    public void Save(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        Directory.CreateDirectory(folder);
        var bytes = PreferenceJson.Format(ints, floats);
        var temporary = System.IO.Path.Combine(folder, $"{System.IO.Path.GetFileName(Path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                WriteContent(stream, bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, Path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Moves the bad file to the first free backup name, so it is neither lost nor read again.</summary>
    private string KeepAside()
    {
        try
        {
            var backup = Path + ".corrupt";
            for (var n = 2; File.Exists(backup); n++)
            {
                backup = $"{Path}.corrupt-{n}";
            }

            File.Move(Path, backup);
            return $"Preferences file was unreadable; kept it as {backup} and started from defaults";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Preferences file {Path} was unreadable and could not be kept aside ({e.Message}); started from defaults";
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
