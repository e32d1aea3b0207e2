using System.Globalization;
using System.Text.RegularExpressions;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// The <c>replays</c> folder beside the save file: the replay of each of the last <see cref="Kept"/>
/// runs, the oldest dropped, each written atomically like the save; and under <c>saved</c> the
/// copies the player chose to keep, which are never dropped. Only regular files named as replays
/// are ever dropped or cleared; anything else in the folder is left alone.
/// </summary>
public sealed partial class ReplayShelf(string folder)
{
    public const int Kept = 20;
    public const string FolderName = "replays";
    public const string SavedFolderName = "saved";
    private const string RunPrefix = "run-";

    public string Folder { get; } = folder;

    public static ReplayShelf BesideSaveFile(string preferencesPath) =>
        new(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(preferencesPath)) ?? ".", FolderName));

    /// <summary>Writes a run's replay and drops the oldest beyond <see cref="Kept"/>; its path.</summary>
    /// <exception cref="IOException">The replay could not be written: the message says why, <c>replays</c> being no folder among the reasons.</exception>
    public string Keep(byte[] replay, DateTime utc, ulong seed)
    {
        CheckFolder();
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

    /// <summary>The kept runs' replays, oldest first: regular files only, so a pipe or a link named like one is never dropped.</summary>
    public IReadOnlyList<string> Runs() =>
        FileKinds.Of(Folder, followLinks: true) == FileKind.Directory
            ? Directory.GetFiles(Folder, RunPrefix + "*" + ReplayFormat.Extension)
                .Where(path => FileKinds.Of(path) == FileKind.Regular).Order(StringComparer.Ordinal).ToList()
            : [];

    /// <summary>
    /// Removes what writes killed part-way left here and in <c>saved</c>: regular files named as a
    /// replay's temporary file. One a live game is still writing is held locked by it and stays.
    /// </summary>
    public void RemoveLeftovers()
    {
        foreach (var folder in new[] { Folder, Path.Combine(Folder, SavedFolderName) })
        {
            if (FileKinds.Of(folder, followLinks: true) != FileKind.Directory)
            {
                continue;
            }

            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*" + ReplayFormat.Extension + ".*.tmp"))
                {
                    if (TemporaryName().IsMatch(Path.GetFileName(file)) && FileKinds.Of(file) == FileKind.Regular && !HeldByAWriter(file))
                    {
                        File.Delete(file);
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // What cannot be listed or removed stays; a temporary file is never read.
            }
        }
    }

    private static bool HeldByAWriter(string file)
    {
        try
        {
            using var probe = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 1);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    [GeneratedRegex(@"^.+\.swrp\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();

    private void CheckFolder()
    {
        var kind = FileKinds.Of(Folder, followLinks: true);
        if (kind == FileKind.Missing && FileKinds.Of(Folder) == FileKind.SymbolicLink)
        {
            throw new IOException("it is a symbolic link that leads nowhere");
        }

        if (kind is not (FileKind.Directory or FileKind.Missing))
        {
            throw new IOException($"it is {FileKinds.Describe(kind)}, not a folder");
        }
    }

    private void DropOldest()
    {
        var runs = Runs();
        for (var i = 0; i < runs.Count - Kept; i++)
        {
            File.Delete(runs[i]);
        }
    }
}
