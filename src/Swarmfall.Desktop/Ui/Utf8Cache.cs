using System.Runtime.CompilerServices;
using System.Text;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Null-terminated UTF-8 copies of the texts on screen, keyed by the string instance. Parsed UI
/// texts keep their run strings until the text changes, so each is encoded once and drawing it
/// again allocates nothing; a copy goes when its string does.
/// </summary>
public sealed class Utf8Cache
{
    private readonly ConditionalWeakTable<string, byte[]> encoded = [];

    public byte[] Get(string text)
    {
        if (encoded.TryGetValue(text, out var bytes))
        {
            return bytes;
        }

        var length = Encoding.UTF8.GetByteCount(text);
        bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        encoded.Add(text, bytes);
        return bytes;
    }
}
