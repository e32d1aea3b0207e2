namespace Swarmfall.Platform.UI;

/// <summary>How each line of a text sits within its box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
