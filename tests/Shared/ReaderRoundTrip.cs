using System.Text.Json;

namespace Swarmfall.Tests.Shared;

/// <summary>
/// One JSON reader and its writer: what the reader throws to refuse a file (the file layer turns it
/// into one line), and that whatever the reader accepts, the writer writes and the reader reads back
/// as the same bytes.
/// </summary>
public static class ReaderRoundTrip
{
    public static bool IsRefusal(Exception e) =>
        e is JsonException or InvalidDataException or FormatException or KeyNotFoundException or InvalidOperationException;

    /// <summary>Throws when the reader fails otherwise than by refusing, or an accepted value does not come back as written.</summary>
    public static void Check<T>(ReadOnlyMemory<byte> bytes, Func<ReadOnlyMemory<byte>, T> parse, Func<T, byte[]> format)
    {
        T value;
        try
        {
            value = parse(bytes);
        }
        catch (Exception e) when (IsRefusal(e))
        {
            return;
        }

        var written = format(value);
        var again = format(parse(written));
        if (!written.AsSpan().SequenceEqual(again))
        {
            throw new InvalidOperationException("an accepted file, written again, reads back as something else");
        }
    }
}
