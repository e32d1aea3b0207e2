using System.Text.Json;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// The file's format: <c>{ "ints": { key: int }, "floats": { key: float } }</c>. Numbers are
/// written by System.Text.Json, which uses the invariant culture and writes floats in their shortest
/// round-trip form, and read in any spelling of the same number (see <see cref="StoredNumbers"/>).
/// </summary>
internal static class PreferenceJson
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";

    /// <summary>
    /// Reads every value. Throws when the text is not JSON, its root is not an object, it holds
    /// anything but the two sections, or a value is not of its section's kind (a fraction or a
    /// number beyond the int range among the ints, anything but a finite number among the floats):
    /// such a file is kept aside whole rather than losing that value at the next save. A key found
    /// in both sections keeps its float. So does a file that <see cref="Format"/> would write back
    /// beyond <see cref="KeptFile.MaxBytes"/>, the limit the reader and the writer share.
    /// </summary>
    public static PreferenceValues Parse(ReadOnlyMemory<byte> utf8)
    {
        using var document = JsonDocument.Parse(utf8);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("its root is not an object");
        }

        var values = new PreferenceValues();
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntsSection or FloatsSection) || section.Value.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"\"{section.Name}\" is not a section of ints or floats");
            }
        }

        if (root.TryGetProperty(IntsSection, out var ints))
        {
            foreach (var entry in ints.EnumerateObject())
            {
                values.Ints[entry.Name] = StoredNumbers.TryWhole(entry.Value, out var value)
                    ? value
                    : throw new InvalidDataException($"ints.{entry.Name} is {StoredNumbers.Shown(entry.Value)}, not a whole number from {int.MinValue} to {int.MaxValue}");
            }
        }

        if (root.TryGetProperty(FloatsSection, out var floats))
        {
            foreach (var entry in floats.EnumerateObject())
            {
                values.Floats[entry.Name] = StoredNumbers.TryFinite(entry.Value, out var value)
                    ? value
                    : throw new InvalidDataException($"floats.{entry.Name} is {StoredNumbers.Shown(entry.Value)}, not a finite number");
                values.Ints.Remove(entry.Name);
            }
        }

        // The game writes the file back indented, larger than a compact file holding the same values:
        // taking one whose rewrite it would refuse at the next start would lose it then.
        var rewritten = Format(values.Ints, values.Floats).Length;
        if (rewritten > KeptFile.MaxBytes)
        {
            throw new InvalidDataException($"it would be {rewritten} bytes once saved, larger than {KeptFile.MaxBytes}");
        }

        return values;
    }

    /// <summary>The file's bytes; <see cref="Parse"/> takes them back whenever they are at most <see cref="KeptFile.MaxBytes"/> long.</summary>
    public static byte[] Format(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsSection);
            foreach (var key in SortedKeys(ints.Keys))
            {
                writer.WriteNumber(key, ints[key]);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(FloatsSection);
            foreach (var key in SortedKeys(floats.Keys))
            {
                writer.WriteNumber(key, floats[key]);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // Sorted so that the file reads the same after every save and diffs stay small.
    private static List<string> SortedKeys(IEnumerable<string> keys)
    {
        var sorted = new List<string>(keys);
        sorted.Sort(StringComparer.Ordinal);
        return sorted;
    }
}
