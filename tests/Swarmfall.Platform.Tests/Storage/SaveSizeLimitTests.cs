/*
 * Checks PreferenceStore around KeptFile.MaxBytes with compact JSON files whose indented rewrite
 * has an exactly known size. PadLengthFor finds the pad that gives that size by measuring
 * PreferenceJson.Format, and Compact writes the same entries without whitespace. The tests put
 * such a file in a folder of their own, open a store on it, and judge the outcome by the store's
 * reports and by what is then on disk.
 */
using System.Text;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Platform.Tests.Storage;

/// <summary>
/// The save is written indented, so a compact file grows when the game saves it. Around the size
/// limit the reader and the writer must agree: whatever one start writes, the next one reads.
/// </summary>
public sealed class SaveSizeLimitTests : IDisposable
{
    private const int Keys = 55_000;
    private const string Pad = "pad";

    private readonly TemporaryFolder folder = new();

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(-100)]
    [InlineData(-1)]
    [InlineData(0)]
    public void ACompactFileWhoseRewriteFitsIsReadSavedAndReadBackWhole(int belowLimit)
    {
        var padLength = PadLengthFor(KeptFile.MaxBytes + belowLimit);
        File.WriteAllText(PrefsPath, Compact(padLength));

        var store = PreferenceStore.Open(PrefsPath);
        Assert.Empty(store.Troubles);
        // Setting a key to the value it already has still saves, which turns the compact text into
        // the indented form measured below.
        store.SetInt("key00000", 0);

        Assert.Equal(KeptFile.MaxBytes + belowLimit, new FileInfo(PrefsPath).Length);
        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Empty(reopened.Troubles);
        Assert.True(reopened.HasKey($"key{Keys - 1:00000}"));
        Assert.True(reopened.HasKey(PadKey(padLength)));
    }

    [Fact]
    public void AChangeThatWouldTakeTheFilePastTheLimitIsNotSavedAndTheFileStaysReadable()
    {
        // This leaves three bytes of room once saved. Going from 0 to 10000 adds four digits, so
        // the second save would come to MaxBytes + 1.
        File.WriteAllText(PrefsPath, Compact(PadLengthFor(KeptFile.MaxBytes - 3)));
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("key00000", 0);
        var saved = File.ReadAllBytes(PrefsPath);

        store.SetInt("key00000", 10000);

        Assert.Contains($"could not be saved: it would be {KeptFile.MaxBytes + 1} bytes, larger than {KeptFile.MaxBytes}", store.TakeSaveReport(), StringComparison.Ordinal);
        Assert.Equal(10000, store.GetInt("key00000"));
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Empty(reopened.Troubles);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, reopened.GetInt("key00000", -1));
    }

    [Fact]
    public void ACompactFileWhoseRewriteWouldNotFitIsKeptAsideAtOnce()
    {
        var content = Compact(PadLengthFor(KeptFile.MaxBytes + 1));
        // The file as it lies is under the limit, so only the size of its rewrite can be the
        // reason to refuse it.
        Assert.True(Encoding.UTF8.GetByteCount(content) < KeptFile.MaxBytes);
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath);

        Assert.Contains($"could not be used (it would be {KeptFile.MaxBytes + 1} bytes once saved, larger than {KeptFile.MaxBytes}); kept it as", store.TakeLoadReport(), StringComparison.Ordinal);
        Assert.False(store.HasKey("key00000"));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
    }

    // The saved size grows one byte per letter of the pad key's name.
    private static int PadLengthFor(int savedBytes)
    {
        // Measures the file with a one-letter pad and makes up the difference in letters: if that
        // were 1,000 bytes and 1,010 were wanted, the length would be 11.
        var shortest = PreferenceJson.Format(Ints(1), new Dictionary<string, float>()).Length;
        var length = 1 + savedBytes - shortest;
        Assert.Equal(savedBytes, PreferenceJson.Format(Ints(length), new Dictionary<string, float>()).Length);
        return length;
    }

    private static Dictionary<string, int> Ints(int padLength)
    {
        // Five digits keep the numbered keys equally long, so the pad alone sets the size.
        var ints = Enumerable.Range(0, Keys).ToDictionary(i => $"key{i:00000}", _ => 0);
        ints[PadKey(padLength)] = 0;
        return ints;
    }

    private static string PadKey(int length) => Pad + new string('p', length);

    private static string Compact(int padLength) =>
        "{\"ints\":{" + string.Join(',', Ints(padLength).Select(e => $"\"{e.Key}\":{e.Value}")) + "}}";
}
