using Swarmfall.Platform.Storage;

namespace Swarmfall.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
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
        store.SetFloat("Unbounded", float.NegativeInfinity);

        var reopened = PreferenceStore.Open(PrefsPath);

        Assert.Equal(250, reopened.GetInt("CoinAmount"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        foreach (var key in new[] { "StartingSpeed", "Tiny", "Third", "Huge", "Unbounded" })
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(store.GetFloat(key)), BitConverter.SingleToInt32Bits(reopened.GetFloat(key, -1f)));
        }

        Assert.Null(reopened.TakeLoadReport());
    }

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

    [Fact]
    public void WriteThatFailsHalfwayLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        PreferenceStore.Open(PrefsPath).SetInt("CoinAmount", 100);
        var original = File.ReadAllBytes(PrefsPath);
        var failing = new PreferenceFile(PrefsPath)
        {
            WriteContent = static (stream, bytes) =>
            {
                stream.Write(bytes, 0, bytes.Length / 2);
                stream.Flush();
                throw new IOException("disk full");
            },
        };
        var store = PreferenceStore.Open(failing);

        store.SetInt("CoinAmount", 999);

        Assert.Equal(original, File.ReadAllBytes(PrefsPath));
        Assert.Equal(["prefs.json"], folder.Entries());
        Assert.Equal(100, PreferenceStore.Open(PrefsPath).GetInt("CoinAmount"));
        Assert.Equal(999, store.GetInt("CoinAmount"));
        Assert.Contains("could not be saved", store.TakeSaveReport());
        store.SetInt("CoinAmount", 1000);
        Assert.Null(store.TakeSaveReport());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"CoinAmount\": 5")]
    [InlineData("[1, 2, 3]")]
    [InlineData("not json at all")]
    public void CorruptFileGivesDefaultsIsKeptAsideAndIsReportedOnce(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath);

        Assert.False(store.HasKey("CoinAmount"));
        var report = store.TakeLoadReport();
        Assert.Equal($"Preferences file was unreadable; kept it as {PrefsPath}.corrupt and started from defaults", report);
        Assert.Null(store.TakeLoadReport());
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("CoinAmount", 1);
        Assert.Equal(1, PreferenceStore.Open(PrefsPath).GetInt("CoinAmount"));
    }

    [Fact]
    public void SecondCorruptFileDoesNotReplaceTheFirstBackup()
    {
        File.WriteAllText(PrefsPath, "first");
        PreferenceStore.Open(PrefsPath);
        File.WriteAllText(PrefsPath, "second");

        var report = PreferenceStore.Open(PrefsPath).TakeLoadReport();

        Assert.Contains("prefs.json.corrupt-2", report);
        Assert.Equal("first", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".corrupt-2"));
    }

    [Fact]
    public void ValuesOfTheWrongKindAreSkippedAndTheRestKept()
    {
        File.WriteAllText(PrefsPath, """
            {
              "ints": { "CoinAmount": 250, "Fraction": 1.5, "Text": "7", "TooBig": 3000000000, "Flag": true },
              "floats": { "StartingSpeed": 6.5, "Whole": 4, "Text": "fast", "Nothing": null, "Nan": "NaN" },
              "extra": [1, 2]
            }
            """);

        var store = PreferenceStore.Open(PrefsPath);

        Assert.Null(store.TakeLoadReport());
        Assert.Equal(250, store.GetInt("CoinAmount"));
        Assert.Equal(6.5f, store.GetFloat("StartingSpeed"));
        Assert.Equal(4f, store.GetFloat("Whole"));
        Assert.True(float.IsNaN(store.GetFloat("Nan")));
        foreach (var skipped in new[] { "Fraction", "TooBig", "Flag", "Nothing" })
        {
            Assert.False(store.HasKey(skipped), skipped);
        }

        Assert.Equal(-1, store.GetInt("Text", -1));
        Assert.Equal(-1f, store.GetFloat("Text", -1f));
    }

    [Fact]
    public void SectionOfTheWrongKindIsSkipped()
    {
        File.WriteAllText(PrefsPath, """{ "ints": [1], "floats": { "Speed": 2.5 } }""");

        var store = PreferenceStore.Open(PrefsPath);

        Assert.Equal(2.5f, store.GetFloat("Speed"));
        Assert.Null(store.TakeLoadReport());
    }

    [Fact]
    public void InMemoryStoreWritesNothing()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", 3);

        Assert.Null(store.FilePath);
        Assert.Equal(3, store.GetInt("CoinAmount"));
        Assert.Null(store.TakeSaveReport());
    }
}
