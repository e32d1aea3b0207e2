/*
 * Loads a damaged file through KeptFile with a strict JSON reader and inspects the report, which
 * must stay on one line and cut down a huge key name taken from the file.
 */
using System.Text;
using System.Text.Json;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Platform.Tests.Storage;

/// <summary>What a kept file that cannot be used is reported with stays one short line, whatever the file holds.</summary>
public sealed class KeptFileMessageTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [Fact]
    public void AMegabyteKeyNameIsQuotedInAShortLine()
    {
        var path = folder.File("prefs.json");
        // The file holds a backslash and an n, which JSON decodes to a real line break inside the
        // key, so both length and line breaks are tested.
        File.WriteAllText(path, "{\"" + new string('k', 1_000_000) + "\\n\": 1}");
        var file = new KeptFile(path, "Save file");

        var outcome = file.Load(
            bytes => JsonSerializer.Deserialize<Strict>(bytes.Span, new JsonSerializerOptions { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow })!,
            new Strict(),
            _ => Encoding.UTF8.GetBytes("{}"));

        var report = outcome.Report!;
        Assert.DoesNotContain('\n', report);
        // Cuts out the text between the brackets, so that the length limit applies to the reason
        // alone and not to the path.
        var reason = report.Split("could not be used (")[1].Split("); kept it as")[0];
        Assert.StartsWith("The JSON property 'kkk", reason, StringComparison.Ordinal);
        Assert.InRange(reason.Length, 1, Quoted.MaxReasonLength);
        Assert.EndsWith(".corrupt and started from the defaults", report, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();

    private sealed class Strict
    {
        /// <summary>
        /// The only property accepted; the long key does not map to it, so Disallow makes
        /// deserialization throw.
        /// </summary>
        public int Coins { get; set; }
    }
}
