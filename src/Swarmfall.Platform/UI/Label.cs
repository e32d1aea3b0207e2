namespace Swarmfall.Platform.UI;

/// <summary>A text widget. Its text may carry markup (see <see cref="TextMarkup"/>), parsed once per change.</summary>
public sealed class Label : Widget
{
    private string text = "";
    private MarkupText? markup;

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
            markup = null;
        }
    }

    /// <summary>Height of a line in panel units, before the widget's scale.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The text as lines of coloured runs; the same instance until the text changes.</summary>
    public MarkupText Markup => markup ??= TextMarkup.Parse(text);
}
