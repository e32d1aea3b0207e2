namespace Swarmfall.Platform.Storage;

/// <summary>
/// Int and float keys kept between program starts, as a small JSON file. Int and float keys are
/// separate kinds: setting one kind replaces the other under that key, and reading a key as the
/// other kind gives the fallback. Every change is written at once, atomically, under the file's
/// lock and onto the file as it stands then, so values another process saved meanwhile are kept
/// (see <see cref="Update"/>). A file that must be left alone (see <see cref="KeptFile"/>) gives a
/// store that keeps its values in memory only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly PreferenceFile? file;
    private readonly List<string> troubles = [];
    private readonly UnsavedChanges unsaved = new();
    private Dictionary<string, int> ints;
    private Dictionary<string, float> floats;
    private string? loadReport;
    private string? saveReport;
    private bool saveFailing;
    private int groupDepth;
    private bool changedInGroup;

    private PreferenceStore(PreferenceFile? file, PreferenceValues values, string? loadReport)
    {
        this.file = file;
        ints = values.Ints;
        floats = values.Floats;
        this.loadReport = loadReport;
        if (loadReport is not null)
        {
            troubles.Add(loadReport);
        }
    }

    /// <summary>The file this store is kept in, or null for an in-memory store.</summary>
    public string? FilePath => file?.Path;

    /// <summary>False for an in-memory store and for a file that must be left alone: changes then last only while the program runs.</summary>
    public bool Saves => file?.WriteTarget is not null;

    /// <summary>Every line reported so far, load and save alike, for a caller that must say whether its values were kept.</summary>
    public IReadOnlyList<string> Troubles => troubles;

    /// <summary>A store that keeps nothing between runs (tests, the headless simulator).</summary>
    public static PreferenceStore InMemory() => new(null, new PreferenceValues(), null);

    /// <summary>
    /// Opens the store kept at <paramref name="path"/>. A missing file gives an empty store; a file
    /// that cannot be used gives one too, and is kept aside or left alone as <see cref="KeptFile"/>
    /// says and reported once by <see cref="TakeLoadReport"/>.
    /// </summary>
    public static PreferenceStore Open(string path) => Open(new PreferenceFile(path));

    internal static PreferenceStore Open(PreferenceFile file)
    {
        var (values, report) = file.Load();
        return new PreferenceStore(file, values, report);
    }

    /// <summary>The default place of the file for this user and system.</summary>
    public static string DefaultPath() => PreferencePaths.Default(Environment.GetEnvironmentVariable);

    /// <summary>The variable that points the file elsewhere when no path is given.</summary>
    public const string PathVariable = PreferencePaths.PathVariable;

    /// <summary>
    /// Where the file lives: <paramref name="given"/> (the command line's), else the environment
    /// variable <c>SWARMFALL_PREFS</c>, else <see cref="DefaultPath"/>.
    /// </summary>
    public static string ResolvePath(string? given, Func<string, string?> getEnv) =>
        PreferencePaths.Resolve(given, getEnv);

    /// <summary>The one line describing a file that could not be used at open, once; then null.</summary>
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

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value) => Update(store =>
    {
        store.floats.Remove(key);
        store.ints[key] = value;
        store.Changed(key);
    });

    /// <exception cref="ArgumentOutOfRangeException">The value is not finite; the file holds finite numbers only.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers are kept.");
        }

        Update(store =>
        {
            store.ints.Remove(key);
            store.floats[key] = value;
            store.Changed(key);
        });
    }

    public void DeleteAll() => Update(store =>
    {
        store.ints.Clear();
        store.floats.Clear();
        store.unsaved.DeletedAll();
        store.changedInGroup = true;
    });

    /// <summary>
    /// Makes a group of changes as one save. Holding the file's lock (waiting briefly for another
    /// process that holds it), the store first reads the file as it stands, so <paramref name="change"/>
    /// reads and builds on what any process saved last, then writes the outcome once. Inside
    /// <paramref name="change"/> every get and set is on this store; nested groups join the outer one.
    /// </summary>
    public void Update(Action<PreferenceStore> change)
    {
        if (groupDepth > 0)
        {
            change(this);
            return;
        }

        SaveLock? hold = null;
        string? lockFailure = null;
        if (Saves)
        {
            try
            {
                hold = file!.Hold();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lockFailure = e.Message;
            }
        }

        using (hold)
        {
            if (hold is not null)
            {
                Refresh();
            }

            changedInGroup = false;
            groupDepth++;
            try
            {
                change(this);
            }
            finally
            {
                groupDepth--;
            }

            if (changedInGroup)
            {
                Save(hold is not null, lockFailure);
            }
        }
    }

    private void Changed(string key)
    {
        unsaved.Changed(key);
        changedInGroup = true;
    }

    // Takes the file's values as they stand, keeping over them what this store changed but could not save yet.
    private void Refresh()
    {
        var (current, report) = file!.ReadCurrent();
        if (report is not null)
        {
            Report(report);
            return;
        }

        current ??= new PreferenceValues();
        unsaved.ApplyTo(current, ints, floats);
        ints = current.Ints;
        floats = current.Floats;
    }

    private void Save(bool held, string? lockFailure)
    {
        if (!Saves)
        {
            return;
        }

        try
        {
            if (!held)
            {
                throw new IOException(lockFailure);
            }

            file!.Save(ints, floats);
            saveFailing = false;
            unsaved.Saved();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only folder must not stop the game; the values stay in memory.
            if (!saveFailing)
            {
                Report($"{PreferenceFile.Label} {file!.Path} could not be saved: {e.Message.TrimEnd('.')}");
            }

            saveFailing = true;
        }
    }

    private void Report(string line)
    {
        saveReport = line;
        troubles.Add(line);
    }
}
