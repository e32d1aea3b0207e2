namespace Swarmfall.Platform.Storage;

/// <summary>
/// Int and float keys kept between program starts, as a small JSON file. Int and float keys are
/// separate kinds: setting one kind replaces the other under that key, and reading a key as the
/// other kind gives the fallback. Every change is written at once, atomically (see
/// <see cref="PreferenceFile"/>), so a crash leaves either the old file or the new one.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> ints;
    private readonly Dictionary<string, float> floats;
    private readonly PreferenceFile? file;
    private string? loadReport;
    private string? saveReport;
    private bool saveFailing;

    private PreferenceStore(PreferenceFile? file, PreferenceValues values, string? loadReport)
    {
        this.file = file;
        ints = values.Ints;
        floats = values.Floats;
        this.loadReport = loadReport;
    }

    /// <summary>The file this store is kept in, or null for an in-memory store.</summary>
    public string? FilePath => file?.Path;

    /// <summary>A store that keeps nothing between runs (tests, the headless simulator).</summary>
    public static PreferenceStore InMemory() => new(null, new PreferenceValues(), null);

    /// <summary>
    /// Opens the store kept at <paramref name="path"/>. A missing file gives an empty store; an
    /// unreadable or corrupt one gives an empty store too, is kept aside and reported once by
    /// <see cref="TakeLoadReport"/>.
    /// </summary>
    public static PreferenceStore Open(string path) => Open(new PreferenceFile(path));

    internal static PreferenceStore Open(PreferenceFile file)
    {
        var (values, report) = file.Load();
        return new PreferenceStore(file, values, report);
    }

    /// <summary>The default place of the file for this user and system.</summary>
    public static string DefaultPath() => PreferencePaths.Default(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Where the file lives: <c>--prefs PATH</c> (or <c>--prefs=PATH</c>) among the arguments, else
    /// the environment variable <c>SWARMFALL_PREFS</c>, else <see cref="DefaultPath"/>.
    /// </summary>
    public static string ResolvePath(IReadOnlyList<string> args, Func<string, string?> getEnv) =>
        PreferencePaths.Resolve(args, getEnv);

    /// <summary>The one line describing a file that could not be read at open, once; then null.</summary>
    public string? TakeLoadReport()
    {
        var report = loadReport;
        loadReport = null;
        return report;
    }

    /// <summary>
    /// A line describing a write that failed (the values stay in memory and the next change tries
    /// again), once per run of failures; then null.
    /// </summary>
    public string? TakeSaveReport()
    {
        var report = saveReport;
        saveReport = null;
        return report;
    }

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => floats.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        Save();
    }

    private void Save()
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.Save(ints, floats);
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only folder must not stop the game; the values stay in memory.
            if (!saveFailing)
            {
                saveReport = $"Preferences could not be saved to {file.Path}: {e.Message}";
            }

            saveFailing = true;
        }
    }
}
