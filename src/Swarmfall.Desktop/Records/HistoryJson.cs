using System.Globalization;
using System.Text.Json;
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Records;

/// <summary>
/// The history file's format: <c>{"runs": [...], "bests": [...], "dailyBest": {...} or null}</c>,
/// one object per run with its date (yyyy-MM-dd), character, time in seconds (finite, from 0), level, kills, coins (whole, from 0),
/// seed, whether it was won and a daily run, and its difficulty ("standard" or "gentle"; a run
/// without one, as files from before difficulties have, was Standard). The bests hold one run per
/// character; a second of the same character is dropped, as the game keeps only the first. A run that cannot be read makes the whole file
/// unusable, so it is kept aside rather than overwritten.
/// </summary>
public static class HistoryJson
{
    public static RunHistory Parse(ReadOnlyMemory<byte> utf8)
    {
        using var document = JsonDocument.Parse(utf8);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("its root is not an object");
        }

        var daily = root.TryGetProperty("dailyBest", out var d) && d.ValueKind != JsonValueKind.Null ? Run(d) : null;
        var bests = List(root, "bests").DistinctBy(b => b.Character).OrderBy(b => b.Character).ToList();
        return new RunHistory(List(root, "runs").Take(RunHistory.Kept).ToList(), bests, daily);
    }

    public static byte[] Format(RunHistory history)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteList(writer, "runs", history.Runs);
            WriteList(writer, "bests", history.Bests);
            writer.WritePropertyName("dailyBest");
            if (history.DailyBest is { } best)
            {
                Write(writer, best);
            }
            else
            {
                writer.WriteNullValue();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static List<RunRecord> List(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException($"it has no list \"{name}\"");
        }

        return list.EnumerateArray().Select(Run).ToList();
    }

    private static RunRecord Run(JsonElement run) => new(
        DateOnly.ParseExact(run.GetProperty("date").GetString() ?? "", "yyyy-MM-dd", CultureInfo.InvariantCulture),
        Enum.TryParse<CharType>(run.GetProperty("character").GetString(), out var type) && Enum.IsDefined(type) ? type : throw new InvalidDataException("a run has no known character"),
        Seconds(run.GetProperty("seconds")),
        Count(run, "level"),
        Count(run, "kills"),
        Count(run, "coins"),
        run.GetProperty("seed").GetUInt64(),
        run.GetProperty("won").GetBoolean(),
        run.GetProperty("daily").GetBoolean(),
        DifficultyOf(run));

    // A time the game could not have written (not finite, below 0) would come back out of every later write.
    private static float Seconds(JsonElement value) =>
        StoredNumbers.TryFinite(value, out var seconds) && seconds >= 0f
            ? seconds
            : throw new InvalidDataException($"a run's seconds is {StoredNumbers.Shown(value)}, not a finite number from 0");

    private static int Count(JsonElement run, string name)
    {
        var value = run.GetProperty(name);
        return StoredNumbers.TryWhole(value, out var count) && count >= 0
            ? count
            : throw new InvalidDataException($"a run's {name} is {StoredNumbers.Shown(value)}, not a whole number from 0 to {int.MaxValue}");
    }

    private static Difficulty DifficultyOf(JsonElement run)
    {
        if (!run.TryGetProperty("difficulty", out var difficulty))
        {
            return Difficulty.Standard;
        }

        return DifficultyNames.Named(difficulty.GetString()) ?? throw new InvalidDataException("a run has no known difficulty");
    }

    private static void WriteList(Utf8JsonWriter writer, string name, IReadOnlyList<RunRecord> runs)
    {
        writer.WriteStartArray(name);
        foreach (var run in runs)
        {
            Write(writer, run);
        }

        writer.WriteEndArray();
    }

    private static void Write(Utf8JsonWriter writer, RunRecord run)
    {
        writer.WriteStartObject();
        writer.WriteString("date", run.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        writer.WriteString("character", run.Character.ToString());
        writer.WriteNumber("seconds", run.Survived);
        writer.WriteNumber("level", run.Level);
        writer.WriteNumber("kills", run.Kills);
        writer.WriteNumber("coins", run.Coins);
        writer.WriteNumber("seed", run.Seed);
        writer.WriteBoolean("won", run.Won);
        writer.WriteBoolean("daily", run.Daily);
        writer.WriteString("difficulty", DifficultyNames.Of(run.Difficulty));
        writer.WriteEndObject();
    }
}
