namespace Swarmfall.Desktop.Settings;

/// <summary>Which colour-blind-safe palette the arena is drawn in: none, or one made for a kind of colour blindness.</summary>
public enum ColorVision
{
    Off,

    /// <summary>Green-weak or green-blind: reds, greens and browns run together.</summary>
    Deuteranopia,

    /// <summary>Red-weak or red-blind: as deuteranopia, with reds also darker.</summary>
    Protanopia,

    /// <summary>Blue-blind: blues run into greens and yellows into pinks.</summary>
    Tritanopia,
}
