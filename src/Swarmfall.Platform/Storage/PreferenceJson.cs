using System.Text.Json;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// The file's format: <c>{ "ints": { key: int }, "floats": { key: float } }</c>. Numbers are read
/// and written by System.Text.Json, which uses the invariant culture and writes floats in their
/// shortest round-trip form. Floats that JSON cannot hold are written as the strings "NaN",
/// "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceJson
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";

    /// <summary>
    /// Reads the values, skipping each one of the wrong kind (a fraction among the ints, text among
    /// the floats, a section that is not an object). Throws <see cref="JsonException"/> when the
    /// text is not JSON or its root is not an object. A key found in both sections keeps its float.
    /// </summary>
    public static PreferenceValues Parse(ReadOnlyMemory<byte> utf8)
    {
        using var document = JsonDocument.Parse(utf8);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The root of the preferences file is not an object.");
        }

        var values = new PreferenceValues();
        if (root.TryGetProperty(IntsSection, out var ints) && ints.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in ints.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value))
                {
                    values.Ints[entry.Name] = value;
                }
            }
        }

        if (root.TryGetProperty(FloatsSection, out var floats) && floats.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in floats.EnumerateObject())
            {
                if (TryReadFloat(entry.Value, out var value))
                {
                    values.Ints.Remove(entry.Name);
                    values.Floats[entry.Name] = value;
                }
            }
        }

        return values;
    }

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
                WriteFloat(writer, key, floats[key]);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetSingle(out value);
            case JsonValueKind.String:
                switch (element.GetString())
                {
                    case "NaN":
                        value = float.NaN;
                        return true;
                    case "Infinity":
                        value = float.PositiveInfinity;
                        return true;
                    case "-Infinity":
                        value = float.NegativeInfinity;
                        return true;
                }

                break;
        }

        value = 0f;
        return false;
    }

    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(key, value);
        }
        else
        {
            writer.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    // Sorted so that the file reads the same after every save and diffs stay small.
    private static List<string> SortedKeys(IEnumerable<string> keys)
    {
        var sorted = new List<string>(keys);
        sorted.Sort(StringComparer.Ordinal);
        return sorted;
    }
}
