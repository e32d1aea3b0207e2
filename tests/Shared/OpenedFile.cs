using CsCheck;

namespace Swarmfall.Tests.Shared;

/// <summary>Puts bytes in a file of a fresh folder and opens it as the game does, checking what it reports.</summary>
public static class OpenedFile
{
    /// <summary>
    /// Every file of <paramref name="files"/> is refused by the reader or written back the same, and
    /// opened as the game opens it, is used or set aside with at most one line said.
    /// </summary>
    public static void AllUsedOrSetAsideInOneLine<T>(Gen<byte[]> files, Func<ReadOnlyMemory<byte>, T> parse, Func<T, byte[]> format, Func<string, string?> open) =>
        files.Sample(
            bytes =>
            {
                ReaderRoundTrip.Check(bytes, parse, format);
                ReportsInOneLine(bytes, open);
            },
            iter: 300,
            threads: 2);

    /// <param name="open">Opens the file at the path given and returns the line the game would show, or null.</param>
    public static void ReportsInOneLine(byte[] bytes, Func<string, string?> open)
    {
        var folder = Path.Combine(Path.GetTempPath(), "swarmfall-props-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "file.json");
            File.WriteAllBytes(path, bytes);
            var report = open(path);
            Assert.True(report is null || !report.Any(char.IsControl), report);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
