using System.Text.Json;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// Reads and writes the preferences file, each write whole (see <see cref="SafeFile"/>).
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

    public void Save(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats) =>
        SafeFile.WriteAtomically(Path, PreferenceJson.Format(ints, floats), WriteContent);

    private string KeepAside() => SafeFile.KeepAside(Path) switch
    {
        ({ } backup, _) => $"Preferences file was unreadable; kept it as {backup} and started from defaults",
        (_, var failure) => $"Preferences file {Path} was unreadable and could not be kept aside ({failure}); started from defaults",
    };
}
