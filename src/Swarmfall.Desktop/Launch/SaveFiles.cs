using Swarmfall.Desktop.Settings;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Launch;

/// <summary>Where a start that opens the window keeps the save file and the window's settings.</summary>
public static class SaveFiles
{
    public const string PathVariable = PreferenceStore.PathVariable;

    /// <summary><c>--prefs</c>, else the environment variable <c>SWARMFALL_PREFS</c>, else the user data folder's.</summary>
    public static string SavePath(LaunchOptions options, Func<string, string?> getEnv) =>
        PreferenceStore.ResolvePath(options.PreferencesPath, getEnv);

    /// <summary><c>--settings</c>, else the settings file of the save at <paramref name="savePath"/> (see <see cref="SettingsFile.PathFor"/>).</summary>
    public static SettingsFile Settings(LaunchOptions options, string savePath) =>
        options.SettingsPath is { } given ? new SettingsFile(given) : SettingsFile.BesideSaveFile(savePath);
}
