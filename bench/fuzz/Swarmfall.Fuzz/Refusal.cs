using System.Text.Json;

namespace Swarmfall.Fuzz;

/// <summary>
/// The exceptions a JSON reader throws to say a file cannot be used; the file layer turns them into
/// its one-line report. Anything else escaping a reader is a fault the fuzzer should stop on.
/// </summary>
public static class Refusal
{
    public static bool Is(Exception e) =>
        e is JsonException or InvalidDataException or FormatException or KeyNotFoundException or InvalidOperationException;

    /// <summary>Parses, and when the reader accepts, checks that what the writer makes of the value reads back to the same bytes.</summary>
    public static void RoundTrip<T>(byte[] bytes, Func<ReadOnlyMemory<byte>, T> parse, Func<T, byte[]> format)
    {
        T value;
        try
        {
            value = parse(bytes);
        }
        catch (Exception e) when (Is(e))
        {
            return;
        }

        var written = format(value);
        var again = format(parse(written));
        if (!written.AsSpan().SequenceEqual(again))
        {
            throw new InvalidOperationException("what the writer made of an accepted file reads back as something else");
        }
    }
}
