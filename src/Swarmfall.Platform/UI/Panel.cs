namespace Swarmfall.Platform.UI;

/// <summary>A plain background rectangle in the widget's colour. It takes presses unless told not to.</summary>
public sealed class Panel : Widget
{
    public Panel() => BlocksPresses = true;
}
