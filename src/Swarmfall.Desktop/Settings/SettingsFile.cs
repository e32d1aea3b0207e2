using System.Text.Json;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// Reads and writes <c>settings.json</c>, kept beside the save file. As with the save file, a write
/// goes to a unique temporary file in the same folder, is flushed to the disk and renamed over
/// the file; a file that cannot be read is moved aside as a backup and the defaults are used.
/// </summary>
public sealed class SettingsFile(string path)
{
    public const string FileName = "settings.json";

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>The settings file in the folder of the save file at <paramref name="preferencesPath"/>.</summary>
    public static SettingsFile BesideSaveFile(string preferencesPath) =>
        new(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(preferencesPath))!, FileName));

    /// <summary>The stored settings, and a report line when the file was there but could not be used.</summary>
    public (GameSettings Settings, string? Report) Load()
    {
        if (!File.Exists(Path))
        {
            return (GameSettings.Defaults, null);
        }

        try
        {
            return (SettingsJson.Parse(File.ReadAllBytes(Path)), null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return (GameSettings.Defaults, KeepAside());
        }
    }

    public void Save(GameSettings settings) => SafeFile.WriteAtomically(Path, SettingsJson.Format(settings));

    private string KeepAside() => SafeFile.KeepAside(Path) switch
    {
        ({ } backup, _) => $"Settings file was unreadable; kept it as {backup} and started from the defaults",
        (_, var failure) => $"Settings file {Path} was unreadable and could not be kept aside ({failure}); started from the defaults",
    };
}
