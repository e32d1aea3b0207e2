using System.Globalization;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// The <c>replays</c> folder beside the save file: the replay of each of the last <see cref="Kept"/>
/// runs, the oldest dropped, each written atomically like the save; and under <c>saved</c> the
/// copies the player chose to keep, which are never dropped.
/// </summary>
public sealed class ReplayShelf(string folder)
{
    public const int Kept = 20;
    public const string FolderName = "replays";
    public const string SavedFolderName = "saved";
    private const string RunPrefix = "run-";

    public string Folder { get; } = folder;

    public static ReplayShelf BesideSaveFile(string preferencesPath) =>
        new(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(preferencesPath)) ?? ".", FolderName));

    /// <summary>Writes a run's replay and drops the oldest beyond <see cref="Kept"/>; its path.</summary>
    public string Keep(byte[] replay, DateTime utc, ulong seed)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"{RunPrefix}{utc:yyyyMMdd-HHmmss-fff}-{seed}{ReplayFormat.Extension}");
        var path = Path.Combine(Folder, name);
        if (InputFile.FolderRefusal(Folder) is { } refusal)
        {
            throw new IOException($"it {refusal}");
        }

        SafeFile.WriteAtomically(path, replay);
        DropOldest();
        return path;
    }

    /// <summary>Copies a kept replay into <c>saved</c> under a name that says what it was; what to tell the player.</summary>
    public string SaveCopy(string replay, RunSetup setup, float survived)
    {
        try
        {
            var folder = Path.Combine(Folder, SavedFolderName);
            var name = Path.GetFileNameWithoutExtension(replay);
            var stem = string.Create(
                CultureInfo.InvariantCulture,
                $"{(name.StartsWith(RunPrefix, StringComparison.Ordinal) ? name[RunPrefix.Length..] : name)}-{setup.Character}-{(int)survived / 60}m{(int)survived % 60:00}s");
            var path = Path.Combine(folder, stem + ReplayFormat.Extension);
            for (var n = 2; File.Exists(path); n++)
            {
                path = Path.Combine(folder, $"{stem}-{n}{ReplayFormat.Extension}");
            }

            if (InputFile.TryRead(replay, ReplayCommand.MaxBytes, out var bytes) is { } refusal)
            {
                return $"Could not save the replay: {Quoted.Clip(replay)} {refusal}";
            }

            SafeFile.WriteAtomically(path, bytes);
            return "Saved as " + path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Could not save the replay: {e.Message.TrimEnd('.')}";
        }
    }

    /// <summary>The kept runs' replays, oldest first.</summary>
    public IReadOnlyList<string> Runs() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, RunPrefix + "*" + ReplayFormat.Extension).Order(StringComparer.Ordinal).ToList()
            : [];

    private void DropOldest()
    {
        var runs = Runs();
        for (var i = 0; i < runs.Count - Kept; i++)
        {
            File.Delete(runs[i]);
        }
    }
}
