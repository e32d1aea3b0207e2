using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The piercing card's name and icon, its pale gold tint unlike any other card's.</summary>
public static class RaysCardLooks
{
    public static readonly CardLook Piercing = new("Piercing", "icon:piercing", Rgba.FromBytes(255, 240, 170));
}
