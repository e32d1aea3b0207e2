using Swarmfall.Desktop.Records;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Game.Replays;
using Swarmfall.Platform;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// The window's records of its runs: the history is read for the menu, and every run is recorded
/// unless the window plays a developer's runs; when its end panel opens the run prints its end line,
/// its replay is written to the shelf and its record added to the history, and the panel is told
/// where the replay is. Also keeps the menu's date, the one the daily run plays.
/// </summary>
public sealed class RunRecording
{
    private readonly ReplayShelf shelf;
    private readonly HistoryFile history;
    private readonly TextWriter output;
    private readonly Func<DateTime> utcNow;
    private float survived;
    private RunSetup setup;
    private readonly RunEndWatch ended = new();

    /// <param name="recordRuns">Record the runs and keep their records; false for a developer's runs, whose history is only read.</param>
    public RunRecording(Engine engine, string preferencesPath, TextWriter output, Func<DateTime> utcNow, bool recordRuns = true)
    {
        shelf = ReplayShelf.BesideSaveFile(preferencesPath);
        history = HistoryFile.BesideSaveFile(preferencesPath);
        this.output = output;
        this.utcNow = utcNow;
        if (recordRuns)
        {
            shelf.RemoveLeftovers();
            engine.Listener = Recorder;
            var (kept, report) = history.Load();
            RecordsShown.History = kept;
            if (report is not null)
            {
                engine.Log.Warn(report);
            }
        }
        else
        {
            RecordsShown.History = history.Peek();
        }

        RunReplays.LastPath = null;
        RunReplays.SaveCopy = () => RunReplays.LastPath is { } path ? shelf.SaveCopy(path, setup, survived) : ReplayControls.NoReplay;
        KeepDate();
    }

    public ReplayRecorder Recorder { get; } = new();

    /// <summary>Sets the menu's date; cheap, for every frame.</summary>
    public void KeepDate() => RecordsShown.Today = DateOnly.FromDateTime(utcNow());

    /// <summary>After each frame the engine ran: once the run's end panel is open, its line, replay and record.</summary>
    public void AfterFrame(Engine engine)
    {
        if (!Recorder.Recording || ended.Summary(engine.World) is not { } summary)
        {
            return;
        }

        var line = summary.Line();
        output.WriteLine(line);
        setup = RunRules.Current;
        survived = summary.Survived;
        var now = utcNow();
        var unkeepable = Recorder.Unkeepable;
        var replay = Recorder.Finish(line);
        try
        {
            RunReplays.LastPath = replay is null ? null : shelf.Keep(replay, now, setup.Seed);
            if (replay is null)
            {
                engine.Log.Warn($"The run's replay was not kept: {unkeepable}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RunReplays.LastPath = null;
            engine.Log.Warn($"The replay could not be kept in {Quoted.Clip(shelf.Folder)}: {e.Message.TrimEnd('.')}");
        }

        var record = new RunRecord(DateOnly.FromDateTime(now), setup.Character, summary.Survived, summary.Level, summary.Kills, summary.Coins, setup.Seed, summary.End == RunEnd.Win, setup.Daily, setup.Difficulty);
        var (next, report) = history.Add(RecordsShown.History, record);
        RecordsShown.History = next;
        if (report is not null)
        {
            engine.Log.Warn(report);
        }
    }
}
