using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The falling weapons' card looks: magenta orbs, a molten meteor, a violet bolt.</summary>
public static class BlastsCardLooks
{
    public static readonly CardLook Bombeli = new("Bombeli", "Explosive Orbs", "icon:bombeli", Rgba.FromBytes(245, 50, 235));
    public static readonly CardLook Meteor = new("Meteor", "Meteor", "icon:meteor", Rgba.FromBytes(245, 75, 5));
    public static readonly CardLook Lightning = new("Lightning", "Lightning Strike", "icon:lightning", Rgba.FromBytes(150, 110, 245));
}
