/*
 * Checks the shelf that keeps recorded runs on disk, and the history file of finished runs,
 * against real files in a temporary folder. xUnit builds a new instance for each test, so each
 * gets its own folder, which Dispose deletes. The shelf tests keep more runs than
 * ReplayShelf.Kept, then compare the paths Keep returned with Runs() and with what is left on
 * disk. The history test opens one file through two objects, which stand for two games.
 */
using Swarmfall.Desktop.Records;
using Swarmfall.Desktop.Replay;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Replay;

public sealed class ReplayShelfTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-shelf-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Runs the mkfifo program, so it must be on the path. A non-zero exit fails the test here,
    /// before a missing pipe could mislead a later check.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void TheShelfKeepsTheLastRunsDroppingTheOldestAndSavedCopiesStay()
    {
        var shelf = ReplayShelf.BesideSaveFile(Path.Combine(folder, "prefs.json"));
        var start = new DateTime(2026, 12, 24, 23, 59, 0, DateTimeKind.Utc);
        // Three runs more than fit, so the first three must go. Each holds its own number as its
        // one byte, and ToList makes the calls once, in order; a lazy query would keep the runs
        // again each time it was read.
        var kept = Enumerable.Range(0, ReplayShelf.Kept + 3).Select(i => shelf.Keep([(byte)i], start.AddSeconds(i), (ulong)i)).ToList();
        var setup = new RunSetup(7, CharType.archer, StartingUpgrades.None, Daily: false);
        // 125.4 seconds is two whole minutes and 5.4 over, and the fraction is dropped: 2m05s in
        // the name.
        var first = shelf.SaveCopy(kept[^1], setup, 125.4f);
        var second = shelf.SaveCopy(kept[^1], setup, 125.4f);

        Assert.Equal(kept[^ReplayShelf.Kept..], shelf.Runs());
        Assert.All(kept[..3], path => Assert.False(File.Exists(path)));
        Assert.StartsWith("Saved as " + Path.Combine(folder, "replays", "saved"), first, StringComparison.Ordinal);
        Assert.EndsWith("-archer-2m05s.swrp", first, StringComparison.Ordinal);
        Assert.NotEqual(first, second);
        // The last run was number Kept + 2. Its path is the message with the leading words cut
        // off, so nothing may follow the path there.
        Assert.Equal([(byte)(ReplayShelf.Kept + 2)], File.ReadAllBytes(second["Saved as ".Length..]));

        // A replay of any name, as the replay window saves the file it plays.
        var other = Path.Combine(folder, "a.swrp");
        File.WriteAllBytes(other, [1]);
        Assert.EndsWith(Path.Combine("saved", "a-archer-2m05s.swrp"), shelf.SaveCopy(other, setup, 125.4f), StringComparison.Ordinal);

        // The copies are no runs of the shelf's: the next run drops a run, never a copy.
        shelf.Keep([9], start.AddHours(1), 9);
        Assert.Equal(3, Directory.GetFiles(Path.Combine(folder, "replays", "saved")).Length);
    }

    [Fact]
    public void OnlyRegularReplayFilesAreDroppedOrClearedAndOddEntriesLeaveRecordingWorking()
    {
        var shelf = ReplayShelf.BesideSaveFile(Path.Combine(folder, "prefs.json"));
        var start = new DateTime(2026, 12, 24, 23, 59, 0, DateTimeKind.Utc);
        var saved = Directory.CreateDirectory(Path.Combine(shelf.Folder, ReplayShelf.SavedFolderName)).FullName;
        // The name puts this pipe in the year 2000, before the runs kept below, so dropping by
        // name alone would take it first.
        var oldestPipe = Path.Combine(shelf.Folder, "run-20000101-000000-000-1.swrp");
        var pipedTemporary = Path.Combine(shelf.Folder, $"run-x.swrp.{Guid.NewGuid():N}.tmp");
        MakePipe(oldestPipe);
        MakePipe(pipedTemporary);
        // A leftover is a replay's name, a GUid and .tmp, in the shelf or among its saved copies.
        // The next two names each break one part of that and must stay.
        string[] leftovers = [Path.Combine(shelf.Folder, $"run-y.swrp.{Guid.NewGuid():N}.tmp"), Path.Combine(saved, $"a-mage-1m00s.swrp.{Guid.NewGuid():N}.tmp")];
        string[] othersFiles = [Path.Combine(shelf.Folder, "run-z.swrp.not-a-guid.tmp"), Path.Combine(shelf.Folder, $"notes.txt.{Guid.NewGuid():N}.tmp")];
        foreach (var file in leftovers.Concat(othersFiles))
        {
            File.WriteAllBytes(file, [1, 2]);
        }

        var live = Path.Combine(shelf.Folder, $"run-w.swrp.{Guid.NewGuid():N}.tmp");
        // Held open without sharing, as by a game still writing it, so the clean-up must leave it.
        using (new FileStream(live, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            shelf.RemoveLeftovers();
            Assert.True(File.Exists(live));
        }

        var kept = Enumerable.Range(0, ReplayShelf.Kept + 2).Select(i => shelf.Keep([(byte)i], start.AddSeconds(i), (ulong)i)).ToList();

        Assert.All(leftovers, file => Assert.False(File.Exists(file)));
        Assert.All(othersFiles.Append(oldestPipe).Append(pipedTemporary), file => Assert.True(Path.Exists(file), file));
        Assert.Equal(FileKind.NamedPipe, FileKinds.Of(oldestPipe));
        Assert.Equal(kept[^ReplayShelf.Kept..], shelf.Runs());

        // A replays entry that is no folder: the run's replay is refused saying why.
        var odd = new (string Name, Action<string> Make, string Reason)[]
        {
            ("pipe", MakePipe, "it is a named pipe, not a folder"),
            ("file", path => File.WriteAllBytes(path, [7]), "it is a regular file, not a folder"),
            ("link", path => File.CreateSymbolicLink(path, Path.Combine(folder, "nowhere")), "it is a symbolic link that leads nowhere"),
        };
        foreach (var (name, make, reason) in odd)
        {
            var other = ReplayShelf.BesideSaveFile(Path.Combine(folder, name, "prefs.json"));
            // Only the parent is made, so that the odd entry can take the place of the replays
            // folder itself.
            Directory.CreateDirectory(Path.GetDirectoryName(other.Folder)!);
            make(other.Folder);

            other.RemoveLeftovers();
            Assert.Equal(reason, Assert.Throws<IOException>(() => other.Keep([1], start, 1)).Message);
            Assert.Empty(other.Runs());
        }
    }

    [Fact]
    public void RunsAddedByTwoGamesAtOnceAreBothKeptAndReadBack()
    {
        var path = Path.Combine(folder, "prefs.json");
        var one = HistoryFile.BesideSaveFile(path);
        var two = HistoryFile.BesideSaveFile(path);
        var (empty, report) = one.Load();
        // Read before the other adds its run, so this one knows only an empty history.
        two.Load();
        var mage = new RunRecord(new DateOnly(2026, 12, 24), CharType.mage, 61.5f, 4, 120, 24, 123456789, Won: false, Daily: true);
        var warrior = mage with { Character = CharType.warrior, Daily = false, Won = true, Survived = 1200f };

        one.Add(empty, mage);
        // The history passed in is still the empty one, yet both runs must come back, so Add has
        // to take in what the file holds by now.
        var (both, _) = two.Add(empty, warrior);
        var (reread, rereport) = HistoryFile.BesideSaveFile(path).Load();

        Assert.Null(report);
        Assert.Null(rereport);
        Assert.Equal([warrior, mage], both.Runs);
        Assert.Equal(both.Runs, reread.Runs);
        Assert.Equal(both.Bests, reread.Bests);
        // The warrior survived far longer, but that run is not a daily one and so cannot take the
        // daily best.
        Assert.Equal(mage, reread.DailyBest);
    }
}
