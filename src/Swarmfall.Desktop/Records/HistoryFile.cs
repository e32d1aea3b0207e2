using Swarmfall.Game.Records;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Records;

/// <summary>
/// <c>history.json</c> beside the save file, under the save's rules (see <see cref="KeptFile"/>):
/// whole, atomic, locked writes, and a file that cannot be used kept aside. A run is added onto the
/// file as it stands under its lock, so two games running at once both keep their runs.
/// </summary>
public sealed class HistoryFile(string path)
{
    public const string FileName = "history.json";
    public const string Label = "History file";

    private readonly KeptFile file = new(path, Label);
    private string? writeTarget;

    public string Path => file.Path;

    public static HistoryFile BesideSaveFile(string preferencesPath) =>
        new(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(preferencesPath)) ?? ".", FileName));

    /// <summary>The kept history, and the line to tell when the file was there but could not be used.</summary>
    public (RunHistory History, string? Report) Load()
    {
        var outcome = file.Load(HistoryJson.Parse, RunHistory.Empty, HistoryJson.Format);
        writeTarget = outcome.WriteTarget;
        return (outcome.Value, outcome.Report);
    }

    /// <summary>The kept history, read only: for a start whose runs are not recorded, which leaves the file and its folder alone.</summary>
    public RunHistory Peek() => file.Peek(HistoryJson.Parse, RunHistory.Empty);

    /// <summary>Adds a run to the file; the history now kept, and a line to report when it could not be written.</summary>
    public (RunHistory History, string? Report) Add(RunHistory inMemory, RunRecord run)
    {
        if (writeTarget is not { } target)
        {
            return (inMemory.With(run), null);
        }

        try
        {
            using var hold = KeptFile.Hold(target);
            var (current, report) = file.ReadCurrent(target, HistoryJson.Parse, out var stillWritable);
            var next = (current ?? inMemory).With(run);
            if (!stillWritable)
            {
                writeTarget = null;
                return (next, report);
            }

            SafeFile.WriteAtomically(target, HistoryJson.Format(next));
            return (next, report);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (inMemory.With(run), $"{Label} {Path} could not be saved: {e.Message.TrimEnd('.')}");
        }
    }
}
