using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The rays' looks: the piercing card's golden arrow, and the lightning ray's blue, which the same
/// card switches on and which stands apart only in the run summary.
/// </summary>
public static class RaysCardLooks
{
    public static readonly CardLook Piercing = new("Piercing", "Piercing Arrow", "icon:piercing", Rgba.FromBytes(255, 195, 10));
    public static readonly CardLook LightningRay = new("LightningRay", "Lightning Ray", "icon:lightning-ray", Rgba.FromBytes(45, 110, 220));
}
