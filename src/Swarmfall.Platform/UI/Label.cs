namespace Swarmfall.Platform.UI;

/// <summary>A text widget. Its text may carry markup (see <see cref="TextMarkup"/>), parsed once per change.</summary>
public sealed class Label : Widget
{
    private readonly MarkupCache content = new();

    public string Text
    {
        get => content.Text;
        set => content.Text = value;
    }

    /// <summary>Sets the text from characters (a number formatted into a buffer) without making a string of them.</summary>
    public void SetText(ReadOnlySpan<char> text) => content.Set(text);

    /// <summary>Height of a line in panel units, before the widget's scale.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The text as lines of coloured runs: always the same instance, laid out again (a new version) when the text changes.</summary>
    public MarkupText Markup => content.Parsed;
}
