using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// A text kept as null-terminated UTF-8 for raylib, re-encoded only when it changes, so drawing
/// it each frame marshals and allocates nothing.
/// </summary>
public sealed class NativeText
{
    private byte[] utf8 = new byte[64];
    private int byteCount;

    public string Text { get; private set; } = "";

    /// <summary>True while nothing has been set, or only an empty text.</summary>
    public bool IsEmpty => byteCount == 0;

    /// <summary>A text set once, for drawing as it stands.</summary>
    public static NativeText Of(string text)
    {
        var native = new NativeText();
        native.Set(text);
        return native;
    }

    public void Set(string text)
    {
        if (text == Text)
        {
            return;
        }

        Set(text.AsSpan());
        Text = text;
    }

    /// <summary>Sets the text from characters formatted into a buffer; <see cref="Text"/> is not kept for them.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        Text = "";
        var length = Encoding.UTF8.GetByteCount(text);
        if (utf8.Length < length + 1)
        {
            utf8 = new byte[length + 1];
        }

        Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        byteCount = length;
    }

    public unsafe void Draw(Font font, Vector2 position, float size, Color color)
    {
        fixed (byte* bytes = utf8)
        {
            Raylib.DrawTextEx(font, (sbyte*)bytes, position, size, 0f, color);
        }
    }

    public unsafe Vector2 Measure(Font font, float size)
    {
        fixed (byte* bytes = utf8)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)bytes, size, 0f);
        }
    }
}
