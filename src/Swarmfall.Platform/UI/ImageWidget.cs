namespace Swarmfall.Platform.UI;

/// <summary>A picture by icon name, tinted by the widget's colour, or a plain colour when there is no icon.</summary>
public sealed class ImageWidget : Widget
{
    private float fillAmount = 1f;

    /// <summary>Name of the icon picture, or null for a plain rectangle of the widget's colour.</summary>
    public string? Icon { get; set; }

    /// <summary>How much of the image is shown, from the left edge: 0 to 1 (clamped), 1 by default.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
