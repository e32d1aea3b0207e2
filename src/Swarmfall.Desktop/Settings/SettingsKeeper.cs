namespace Swarmfall.Desktop.Settings;

/// <summary>
/// The settings in force. Every change is written to the file at once and announced through
/// <see cref="Changed"/>, where the window (and the sound) apply it.
/// </summary>
public sealed class SettingsKeeper
{
    private readonly SettingsFile? file;
    private string? report;
    private bool saveFailing;

    private SettingsKeeper(SettingsFile? file, GameSettings current, string? report)
    {
        this.file = file;
        Current = current;
        this.report = report;
    }

    /// <summary>Raised after every change with the new settings, already saved.</summary>
    public event Action<GameSettings>? Changed;

    public GameSettings Current { get; private set; }

    /// <summary>Settings kept only while the program runs.</summary>
    public static SettingsKeeper InMemory(GameSettings? initial = null) => new(null, initial ?? GameSettings.Defaults, null);

    public static SettingsKeeper Open(SettingsFile file)
    {
        var (settings, loadReport) = file.Load();
        return new SettingsKeeper(file, settings, loadReport);
    }

    /// <summary>
    /// The line describing a file that could not be read or written, once; then null. A save that
    /// keeps failing is told once, until one succeeds again.
    /// </summary>
    public string? TakeReport()
    {
        var line = report;
        report = null;
        return line;
    }

    /// <summary>Puts <paramref name="next"/> in force; a change to the same values does nothing.</summary>
    public void Change(GameSettings next)
    {
        next = next with
        {
            MasterVolume = GameSettings.ClampVolume(next.MasterVolume),
            EffectsVolume = GameSettings.ClampVolume(next.EffectsVolume),
            UiScale = GameSettings.ClampUiScale(next.UiScale),
        };
        if (next == Current)
        {
            return;
        }

        Current = next;
        Save();
        Changed?.Invoke(next);
    }

    // A read-only folder must not stop the game: the settings stay in force for this run.
    private void Save()
    {
        if (file?.Save(Current) is not { } failure)
        {
            saveFailing = false;
            return;
        }

        if (!saveFailing)
        {
            report ??= failure;
        }

        saveFailing = true;
    }
}
