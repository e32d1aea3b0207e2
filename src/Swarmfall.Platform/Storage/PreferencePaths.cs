namespace Swarmfall.Platform.Storage;

/// <summary>Where the preferences file lives by default, and how a setting points it elsewhere.</summary>
internal static class PreferencePaths
{
    public const string PathVariable = "SWARMFALL_PREFS";
    public const string FolderName = "Swarmfall";
    public const string FileName = "prefs.json";

    public static string Resolve(string? given, Func<string, string?> getEnv) =>
        given is { Length: > 0 } ? given
        : getEnv(PathVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment
        : Default(getEnv);

    /// <summary>
    /// The XDG data home on Linux (XDG_DATA_HOME, or ~/.local/share when it is unset or not
    /// absolute), the application-data folder on Windows, Application Support on macOS.
    /// </summary>
    public static string Default(Func<string, string?> getEnv) => Default(getEnv, CurrentSystem());

    public static string Default(Func<string, string?> getEnv, HostSystem system)
    {
        string root;
        if (system == HostSystem.Windows)
        {
            root = getEnv("APPDATA") is { Length: > 0 } appData
                ? appData
                : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else if (system == HostSystem.MacOS)
        {
            root = Path.Combine(Home(getEnv), "Library", "Application Support");
        }
        else
        {
            // A relative value is ignored because the file's place would then shift with the
            // working directory.
            root = getEnv("XDG_DATA_HOME") is { Length: > 0 } dataHome && Path.IsPathRooted(dataHome)
                ? dataHome
                : Path.Combine(Home(getEnv), ".local", "share");
        }

        return Path.Combine(root, FolderName, FileName);
    }

    /// <summary>
    /// Any system other than Windows and macOS counts as Unix and gets the XDG layout.
    /// </summary>
    private static HostSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Unix;

    private static string Home(Func<string, string?> getEnv) =>
        getEnv("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
