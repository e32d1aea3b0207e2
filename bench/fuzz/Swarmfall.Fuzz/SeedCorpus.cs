/*
 * Builds starting inputs for the fuzz targets and writes them under one folder per target. Write
 * makes each file's bytes in memory, mostly through the game's formatters and the Replay and
 * Compact helpers, and hands them to Put, which does the disk work. The folder names match the
 * keys of FuzzTargets.All, so a renamed target needs its folder renamed here too.
 */
using System.Text.Json;
using Swarmfall.Desktop.Records;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Replays;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Fuzz;

/// <summary>Small valid files, each made by the writer the game itself uses, for afl-fuzz to start from.</summary>
public static class SeedCorpus
{
    public static void Write(string folder)
    {
        Put(folder, "replay", "short-run.swrp", Replay());
        Put(folder, "save", "two-values.json", PreferenceJson.Format(new Dictionary<string, int> { ["Coins"] = 7 }, new Dictionary<string, float> { ["Volume"] = 0.5f }));
        Put(folder, "settings", "defaults.json", SettingsJson.Format(GameSettings.Defaults));
        // A literal rather than formatter output: an object with no settings in it.
        Put(folder, "settings", "empty.json", "{}"u8.ToArray());
        var run = new RunRecord(new DateOnly(2026, 5, 1), CharType.archer, 61.5f, 4, 120, 9, 42, Won: false, Daily: true, Difficulty.Gentle);
        Put(folder, "history", "one-run.json", HistoryJson.Format(new RunHistory([run], [run], run)));
        Put(folder, "history", "empty.json", HistoryJson.Format(RunHistory.Empty));

        // The same run without the writer's indentation: fewer bytes for afl-fuzz to wade through.
        Put(folder, "history", "one-run-compact.json", Compact(HistoryJson.Format(new RunHistory([run], [], null))));
    }

    /// <summary>
    /// Three equal keyboard frames, then one longer frame with pointer, press and touch, so the
    /// seed holds both repeated and changing input.
    /// </summary>
    private static byte[] Replay()
    {
        var frames = new FrameWriter();
        frames.Add(1f / 60f, InputFrame.Keys(1f, 0f), ReplayAction.None);
        frames.Add(1f / 60f, InputFrame.Keys(1f, 0f), ReplayAction.None);
        frames.Add(1f / 60f, InputFrame.Keys(1f, 0f), ReplayAction.None);
        frames.Add(1f / 30f, new InputFrame { PointerPosition = new(12f, 7f), PrimaryPressed = true, TouchCount = 1 }, ReplayAction.EndRun);
        frames.Finish("end");
        var setup = new RunSetup(7, CharType.mage, new StartingUpgrades(1f, 0, 0), Daily: false, Difficulty.Standard);
        var time = new EngineTime(0, 0, 0, 0, 0, 0, 0, 1f);
        return ReplayFile.Bytes(ReplayTarget.GameVersion, setup, time, frames);
    }

    private static byte[] Compact(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered JSON into the stream;
        // without that, ToArray could return an incomplete file.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            document.WriteTo(writer);
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Creates the folder when absent and overwrites a file of the same name, so Write can be
    /// repeated.
    /// </summary>
    private static void Put(string folder, string target, string name, byte[] bytes)
    {
        var dir = Path.Combine(folder, target);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, name), bytes);
    }
}
