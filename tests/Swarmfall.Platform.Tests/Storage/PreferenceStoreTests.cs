/*
 * Checks that PreferenceStore saves each change to disk, survives failed writes and damaged files,
 * and shares one file between several stores. Most tests change values through one store and then
 * open the same path again, so that the answer comes from the file and not from memory. Failures
 * are staged by replacing PreferenceFile.WriteContent or by writing bad text to the path. They
 * must show up in the load and save reports and in Troubles, not as exceptions to the caller.
 */
using Swarmfall.Platform.Storage;

namespace Swarmfall.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a folder.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SavedValuesReadBackExactlyAfterReopening()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("CoinAmount", 250);
        store.SetInt("Negative", int.MinValue);
        store.SetFloat("StartingSpeed", 6.06f);
        store.SetFloat("Tiny", float.Epsilon);
        store.SetFloat("Third", 1f / 3f);
        store.SetFloat("Huge", float.MaxValue);

        var reopened = PreferenceStore.Open(PrefsPath);

        Assert.Equal(250, reopened.GetInt("CoinAmount"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        foreach (var key in new[] { "StartingSpeed", "Tiny", "Third", "Huge" })
        {
            // Bits are compared so that any rounding on the way through text shows. The fallback
            // of -1 keeps a missing key from passing for a very small value.
            Assert.Equal(BitConverter.SingleToInt32Bits(store.GetFloat(key)), BitConverter.SingleToInt32Bits(reopened.GetFloat(key, -1f)));
        }

        Assert.Null(reopened.TakeLoadReport());
        Assert.Empty(reopened.Troubles);
    }

    /// <summary>
    /// JSON has no number for these values. The setter throws before anything changes, so the 6
    /// saved earlier stays in the file.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANumberThatIsNotFiniteIsNeverStored(float value)
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetFloat("StartingSpeed", 6f);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("StartingSpeed", value));

        Assert.Equal(6f, PreferenceStore.Open(PrefsPath).GetFloat("StartingSpeed"));
    }

    /// <summary>
    /// A key holds one kind at a time: after SetInt, asking for a float gives the caller's default
    /// instead of a converted 3.
    /// </summary>
    [Fact]
    public void KindsAreSeparateAndTheLatestKindReplacesTheOther()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetFloat("Speed", 7.5f);
        store.SetInt("Speed", 3);

        var reopened = PreferenceStore.Open(PrefsPath);

        Assert.Equal(3, reopened.GetInt("Speed"));
        Assert.Equal(-1f, reopened.GetFloat("Speed", -1f));
        Assert.True(reopened.HasKey("Speed"));
        Assert.False(reopened.HasKey("Missing"));
        Assert.Equal(42, reopened.GetInt("Missing", 42));
    }

    [Fact]
    public void DeleteAllIsWrittenToTheFile()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("CoinAmount", 10);
        store.SetFloat("StartingSpeed", 6.5f);
        store.DeleteAll();

        var reopened = PreferenceStore.Open(PrefsPath);

        Assert.False(reopened.HasKey("CoinAmount"));
        Assert.False(reopened.HasKey("StartingSpeed"));
    }

    [Fact]
    public void FirstWriteCreatesMissingFolders()
    {
        var nested = folder.File(Path.Combine("a", "b", "prefs.json"));
        PreferenceStore.Open(nested).SetInt("MageLevel", 2);

        Assert.Equal(2, PreferenceStore.Open(nested).GetInt("MageLevel"));
    }

    /// <summary>
    /// A failed save costs the file nothing and the session nothing: the disk keeps 100 while the
    /// open store goes on with 999. The caller gets no exception and has to ask for the report.
    /// </summary>
    [Fact]
    public void WriteThatFailsHalfwayLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        PreferenceStore.Open(PrefsPath).SetInt("CoinAmount", 100);
        var original = File.ReadAllBytes(PrefsPath);
        var failing = new PreferenceFile(PrefsPath)
        {
            WriteContent = static (stream, bytes) =>
            {
                // Half the bytes are really written before the failure, so a store writing
                // straight into the save file would leave it cut short.
                stream.Write(bytes, 0, bytes.Length / 2);
                stream.Flush();
                throw new IOException("disk full");
            },
        };
        var store = PreferenceStore.Open(failing);

        store.SetInt("CoinAmount", 999);

        Assert.Equal(original, File.ReadAllBytes(PrefsPath));
        // The lock file stays behind after a write, so it is expected here and is no leftover of
        // the failure.
        Assert.Equal(["prefs.json", "prefs.json.lock"], folder.Entries());
        Assert.Equal(100, PreferenceStore.Open(PrefsPath).GetInt("CoinAmount"));
        Assert.Equal(999, store.GetInt("CoinAmount"));
        Assert.Equal($"Save file {PrefsPath} could not be saved: disk full", store.TakeSaveReport());
        // This write fails in the same way, but the repeated trouble is neither reported nor
        // listed a second time.
        store.SetInt("CoinAmount", 1000);
        Assert.Null(store.TakeSaveReport());
        Assert.Single(store.Troubles);
    }

    [Fact]
    public void AGroupOfChangesIsOneWriteAndAGroupThatChangesNothingWritesNothing()
    {
        var writes = 0;
        var counting = new PreferenceFile(PrefsPath)
        {
            WriteContent = (stream, bytes) =>
            {
                writes++;
                stream.Write(bytes);
            },
        };
        var store = PreferenceStore.Open(counting);

        store.Update(s =>
        {
            s.SetInt("CoinAmount", 5);
            s.SetInt("MageLevel", 1);
            // An Update inside another joins the outer group, so all three values go out in the
            // one write when the outer one ends.
            s.Update(inner => inner.SetFloat("StartingSpeed", 6.2f));
        });
        // Only reads, so the count of writes stays at 1.
        store.Update(s => _ = s.GetInt("CoinAmount"));

        Assert.Equal(1, writes);
        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Equal((5, 1, 6.2f), (reopened.GetInt("CoinAmount"), reopened.GetInt("MageLevel"), reopened.GetFloat("StartingSpeed")));
    }

    /// <summary>
    /// An Update reads the file again before running its changes. The second store was opened at
    /// 1000 but sees 1054, and adding 24 gives 1078; working from its own copy it would save 1024
    /// and lose the first store's coins.
    /// </summary>
    [Fact]
    public void AChangeBuildsOnWhatAnotherStoreSavedSinceThisOneWasOpened()
    {
        PreferenceStore.Open(PrefsPath).SetInt("CoinAmount", 1000);
        var first = PreferenceStore.Open(PrefsPath);
        var second = PreferenceStore.Open(PrefsPath);

        first.Update(s => s.SetInt("CoinAmount", s.GetInt("CoinAmount") + 54));
        second.Update(s => s.SetInt("CoinAmount", s.GetInt("CoinAmount") + 24));
        first.SetInt("MageLevel", 3);

        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Equal(1078, reopened.GetInt("CoinAmount"));
        Assert.Equal(3, reopened.GetInt("MageLevel"));
        // The first store picked up the 1078 when it saved MageLevel.
        Assert.Equal(1078, first.GetInt("CoinAmount"));
    }

    [Fact]
    public async Task AWriteWaitsWhileAnotherHoldsTheLock()
    {
        var store = PreferenceStore.Open(PrefsPath);
        Task writing;
        // The lock is taken before the writer starts, so the writer cannot get in first.
        using (SaveLock.Take(PrefsPath, TimeSpan.Zero))
        {
            writing = Task.Run(() => store.SetInt("CoinAmount", 7));
            // Gives the writer time to reach the lock. The file has never been written, so its
            // absence shows that the writer is still waiting.
            Thread.Sleep(100);
            Assert.False(File.Exists(PrefsPath));
        }

        await writing;
        Assert.Equal(7, PreferenceStore.Open(PrefsPath).GetInt("CoinAmount"));
        // Waiting for the lock and then getting it does not count as a trouble.
        Assert.Empty(store.Troubles);
    }

    [Fact]
    public void TemporaryFilesOfKilledWritesAreRemovedAtTheNextOpenAndNothingElse()
    {
        PreferenceStore.Open(PrefsPath).SetInt("CoinAmount", 3);
        // The cleanup goes by the name: a GUID of 32 hex digits between the file name and ".tmp"
        // marks a leftover, while "notes" in that place does not.
        var killed = folder.File($"prefs.json.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(killed, "{\"ints\": {\"Coin");
        var notOurs = folder.File("prefs.json.notes.tmp");
        File.WriteAllText(notOurs, "keep");

        var store = PreferenceStore.Open(PrefsPath);

        Assert.Equal(3, store.GetInt("CoinAmount"));
        Assert.Equal(["prefs.json", "prefs.json.lock", "prefs.json.notes.tmp"], folder.Entries());
    }

    /// <summary>
    /// Loading is all or nothing: a valid CoinAmount beside an unknown section is dropped with the
    /// rest, and so are good floats beside bad ints. 1e39 is well-formed JSON but beyond the
    /// largest float, about 3.4e38, and 12.5 is no int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"CoinAmount\": 5")]
    [InlineData("[1, 2, 3]")]
    [InlineData("not json at all")]
    [InlineData("{ \"ints\": [1], \"floats\": { \"Speed\": 2.5 } }")]
    [InlineData("{ \"ints\": { \"CoinAmount\": 5 }, \"extra\": {} }")]
    [InlineData("{ \"floats\": { \"StartingSpeed\": \"Infinity\" } }")]
    [InlineData("{ \"floats\": { \"StartingSpeed\": 1e39 } }")]
    [InlineData("{ \"ints\": { \"MaxHealth\": 12.5 } }")]
    [InlineData("{ \"ints\": { \"Flag\": true } }")]
    public void AFileThatCannotBeUsedWhollyGivesDefaultsIsKeptAsideAndIsReportedOnce(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath);

        Assert.False(store.HasKey("CoinAmount"));
        var report = store.TakeLoadReport();
        Assert.StartsWith($"Save file {PrefsPath} could not be used (", report);
        Assert.EndsWith($"); kept it as {PrefsPath}.corrupt and started from the defaults", report);
        Assert.Null(store.TakeLoadReport());
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        // The bad file is moved, not copied, so the next save starts on a free path.
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("CoinAmount", 1);
        Assert.Equal(1, PreferenceStore.Open(PrefsPath).GetInt("CoinAmount"));
    }

    [Fact]
    public void SecondCorruptFileDoesNotReplaceTheFirstBackup()
    {
        File.WriteAllText(PrefsPath, "first");
        // Opening alone moves the bad file aside; no value has to be read or set.
        PreferenceStore.Open(PrefsPath);
        File.WriteAllText(PrefsPath, "second");

        var report = PreferenceStore.Open(PrefsPath).TakeLoadReport();

        Assert.Contains("prefs.json.corrupt-2", report);
        Assert.Equal("first", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".corrupt-2"));
    }

    /// <summary>
    /// The save finds the file unreadable and falls back on the values in memory, so the 40 set
    /// earlier is written again together with the new MageLevel. The news comes through the save
    /// report, because the load itself went well.
    /// </summary>
    [Fact]
    public void AFileDamagedWhileTheGameRunsIsKeptAsideAndTheSessionsValuesSaved()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("CoinAmount", 40);
        File.WriteAllText(PrefsPath, "{ \"ints\": ");

        store.SetInt("MageLevel", 2);

        Assert.Equal("{ \"ints\": ", File.ReadAllText(PrefsPath + ".corrupt"));
        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Equal((40, 2), (reopened.GetInt("CoinAmount"), reopened.GetInt("MageLevel")));
        Assert.Contains("kept it as", store.TakeSaveReport());
    }

    /// <summary>
    /// Without a path the store still answers reads, and having nothing to save is not reported as
    /// a failure.
    /// </summary>
    [Fact]
    public void InMemoryStoreWritesNothing()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", 3);

        Assert.Null(store.FilePath);
        Assert.False(store.Saves);
        Assert.Equal(3, store.GetInt("CoinAmount"));
        Assert.Null(store.TakeSaveReport());
    }
}
