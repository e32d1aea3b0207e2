using System.Text;
using System.Text.Unicode;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// The text of a kept file as UTF-8 for the JSON reader: UTF-8 with or without its byte order
/// mark, or UTF-16 in either byte order (with a mark, or recognised by the zero bytes of its first
/// character, which JSON keeps in ASCII), as an editor may have saved it. Anything that is not valid
/// text in its encoding is refused here, because the JSON reader does not check the bytes inside
/// strings until they are read.
/// </summary>
public static class StoredText
{
    /// <exception cref="InvalidDataException">The bytes are not valid text.</exception>
    public static ReadOnlyMemory<byte> ToUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            return Validated(bytes.AsMemory(3));
        }

        if (span.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]))
        {
            return FromUtf16(bytes.AsSpan(2), bigEndian: false);
        }

        if (span.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]))
        {
            return FromUtf16(bytes.AsSpan(2), bigEndian: true);
        }

        if (span.Length >= 2 && (span[0] == 0) != (span[1] == 0))
        {
            return FromUtf16(span, bigEndian: span[0] == 0);
        }

        return Validated(bytes);
    }

    private static ReadOnlyMemory<byte> Validated(ReadOnlyMemory<byte> utf8) =>
        Utf8.IsValid(utf8.Span) ? utf8 : throw new InvalidDataException("not valid UTF-8 text");

    private static byte[] FromUtf16(ReadOnlySpan<byte> bytes, bool bigEndian)
    {
        try
        {
            var text = new UnicodeEncoding(bigEndian, byteOrderMark: false, throwOnInvalidBytes: true).GetString(bytes);
            return Encoding.UTF8.GetBytes(text);
        }
        catch (ArgumentException)
        {
            throw new InvalidDataException("not valid UTF-16 text");
        }
    }
}
