using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>
/// Text standing in the 3D world at its object's position (damage numbers). The front end draws it
/// facing the camera, lower <see cref="SortingOrder"/> first, so a later number draws over an earlier one.
/// Markup is parsed as for labels, once per change.
/// </summary>
public sealed class WorldText : Behaviour
{
    private readonly MarkupCache content = new();

    public string Text
    {
        get => content.Text;
        set => content.Text = value;
    }

    /// <summary>Sets the text from characters (a number formatted into a buffer) without making a string of them.</summary>
    public void SetText(ReadOnlySpan<char> text) => content.Set(text);

    /// <summary>Font size: 10 is one world unit of line height, before the object's scale.</summary>
    public float Size { get; set; } = 10f;

    /// <summary>World units of line height per point of <see cref="Size"/>.</summary>
    public const float UnitsPerPoint = 0.1f;

    /// <summary>Colour with alpha; the alpha fades the text.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    public int SortingOrder { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public MarkupText Markup => content.Parsed;

    protected internal sealed override void OnEnabled() => Engine.Ui.Add(this);

    protected internal sealed override void OnDisabled() => Engine.Ui.Remove(this);
}
