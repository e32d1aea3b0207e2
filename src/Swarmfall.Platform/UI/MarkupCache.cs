namespace Swarmfall.Platform.UI;

/// <summary>
/// A text and its parsed markup, laid out again on first use after each change into the same
/// <see cref="MarkupText"/>. The text may be given as a string or as characters (a number
/// formatted into a buffer); the latter is copied into a buffer kept here, so a text that changes
/// every frame allocates nothing. A string of it is made only when one is asked for.
/// </summary>
internal sealed class MarkupCache
{
    private readonly MarkupText parsed = new();
    private string? text = "";
    private char[] chars = [];
    private int length;
    private bool fromChars;
    private bool stale;

    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set
        {
            value ??= "";
            if (Current.SequenceEqual(value))
            {
                return;
            }

            text = value;
            fromChars = false;
            stale = true;
        }
    }

    public MarkupText Parsed
    {
        get
        {
            if (stale)
            {
                stale = false;
                TextMarkup.ParseInto(Current, parsed);
            }

            return parsed;
        }
    }

    private ReadOnlySpan<char> Current => fromChars ? chars.AsSpan(0, length) : text.AsSpan();

    public void Set(ReadOnlySpan<char> value)
    {
        if (Current.SequenceEqual(value))
        {
            return;
        }

        if (chars.Length < value.Length)
        {
            chars = new char[Math.Max(value.Length, chars.Length * 2)];
        }

        value.CopyTo(chars);
        length = value.Length;
        fromChars = true;
        text = null;
        stale = true;
    }
}
