namespace Swarmfall.Platform.UI;

/// <summary>A text and its parsed markup, parsed on first use after each change.</summary>
internal sealed class MarkupCache
{
    private string text = "";
    private MarkupText? parsed;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text)
            {
                return;
            }

            text = value;
            parsed = null;
        }
    }

    public MarkupText Parsed => parsed ??= TextMarkup.Parse(text);
}
