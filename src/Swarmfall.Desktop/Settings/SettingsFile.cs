using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// Reads and writes the window's settings, <c>settings.json</c>, kept beside the save file (see
/// <see cref="PathFor"/>) or where <c>--settings</c> says, and under the same rules as the save (see
/// <see cref="KeptFile"/>): only a regular file is read or written, every write is whole, atomic
/// and locked, and a file whose content cannot be used is kept aside and the defaults are used.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    public const string Label = "Settings file";

    /// <summary>The save file's own name, the one it has in the user data folder.</summary>
    public const string SaveFileName = "prefs.json";

    private readonly KeptFile file;

    // Why the file is not even looked at (the save file beside it cannot be used), or null.
    private readonly string? refusal;

    public SettingsFile(string path)
        : this(path, refusal: null)
    {
    }

    private SettingsFile(string path, string? refusal)
    {
        file = new KeptFile(path, Label);
        this.refusal = refusal;
    }

    public string Path => file.Path;

    /// <summary>Where writes go, or null while the file must be left alone.</summary>
    public string? WriteTarget { get; private set; }

    /// <summary>
    /// The settings file that goes with the save file at <paramref name="preferencesPath"/> (see
    /// <see cref="PathFor"/>). When that path cannot hold a save file (a folder, a device), its
    /// folder is no place for settings either: they are then kept for the session only.
    /// </summary>
    public static SettingsFile BesideSaveFile(string preferencesPath)
    {
        var save = new KeptFile(preferencesPath, "Save file");
        var path = PathFor(save.Path);
        return save.Examine().Refusal is { } why
            ? new SettingsFile(path, $"is not used because the save file {save.Path} {why}")
            : new SettingsFile(path);
    }

    /// <summary>
    /// Where the settings of the save file at <paramref name="savePath"/> are kept. A save under the
    /// game's own name, prefs.json (as in the user data folder), has its folder to itself: the
    /// settings are <c>settings.json</c> beside it. A save under any other name may share its folder
    /// with other saves, so its settings are its own: <c>NAME.settings.json</c> beside
    /// <c>NAME.json</c>.
    /// </summary>
    public static string PathFor(string savePath)
    {
        var folder = System.IO.Path.GetDirectoryName(savePath) ?? "";
        var name = System.IO.Path.GetFileName(savePath);
        var settings = name == SaveFileName ? FileName : $"{System.IO.Path.GetFileNameWithoutExtension(name)}.{FileName}";
        return System.IO.Path.Combine(folder, settings);
    }

    /// <summary>The stored settings, and a report line when the file was there but could not be used.</summary>
    public (GameSettings Settings, string? Report) Load()
    {
        if (refusal is not null)
        {
            return (GameSettings.Defaults, $"{Label} {Path} {refusal}; settings last for this session only");
        }

        var outcome = file.Load(SettingsJson.Parse, GameSettings.Defaults, SettingsJson.Format);
        WriteTarget = outcome.WriteTarget;
        return (outcome.Value, outcome.Report);
    }

    /// <summary>Writes the settings under the file's lock; the line to report when they could not be written, else null.</summary>
    public string? Save(GameSettings settings)
    {
        if (WriteTarget is not { } target)
        {
            return null;
        }

        try
        {
            using var hold = KeptFile.Hold(target);
            var (_, report) = file.ReadCurrent(target, SettingsJson.Parse, out var stillWritable);
            if (!stillWritable)
            {
                WriteTarget = null;
                return report;
            }

            SafeFile.WriteAtomically(target, SettingsJson.Format(settings));
            return report;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{Label} {Path} could not be saved: {e.Message.TrimEnd('.')}";
        }
    }
}
