/*
 * Runs the real engine with a RunRecording attached and checks what reaches the menu's history,
 * the history file, the text output and the replays folder. An older run is saved first, then the
 * recording is built, the arena booted and a run ended partway through. The same steps run with
 * recording on and off.
 */
using Swarmfall.Desktop.Records;
using Swarmfall.Desktop.Replay;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Records;

public sealed class RunRecordingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-recording-").FullName;

    public void Dispose()
    {
        // These two are static, so a value left behind would carry over into later tests.
        RecordsShown.History = RunHistory.Empty;
        RunSeed.Fixed = null;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TheMenuShowsTheKeptRunsAndOnlyARecordedRunAddsOneAndItsReplay(bool recordRuns, int runsAfter)
    {
        var prefs = Path.Combine(folder, "prefs.json");
        var history = HistoryFile.BesideSaveFile(prefs);
        var older = new RunRecord(new DateOnly(2026, 12, 20), CharType.archer, 61f, 2, 40, 8, 9, Won: false, Daily: false);
        history.Load();
        // Saved before the recording is built, because the menu's history is checked straight
        // after that, before any frame.
        history.Add(RunHistory.Empty, older);
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Seed = 5, Preferences = PreferenceStore.InMemory() });
        var output = new StringWriter();

        var recording = new RunRecording(engine, prefs, output, () => new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc), recordRuns);
        Assert.Equal([older], RecordsShown.History.Runs);

        engine.Boot(GameScenes.ArenaIndex);
        for (var i = 0; i < 30; i++)
        {
            // Ends the run ahead of the eleventh frame, leaving twenty AfterFrame calls in which
            // the recording can notice.
            if (i == 10)
            {
                RunEnding.End(engine.World!);
            }

            engine.RunFrame(1f / 60f, default);
            recording.AfterFrame(engine);
        }

        Assert.Equal(runsAfter, RecordsShown.History.Runs.Count);
        // A new HistoryFile reads the disk again, so this checks what was saved and not only what
        // is shown.
        Assert.Equal(runsAfter, HistoryFile.BesideSaveFile(prefs).Load().History.Runs.Count);
        Assert.Equal(recordRuns, output.ToString().Contains("end=death", StringComparison.Ordinal));
        // The folder check comes first because listing a missing folder throws.
        Assert.Equal(recordRuns, Directory.Exists(Path.Combine(folder, "replays")) && Directory.EnumerateFiles(Path.Combine(folder, "replays")).Any());
    }
}
