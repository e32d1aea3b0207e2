using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The falling weapons' card names and icons, each in a tint no other card uses.</summary>
public static class BlastsCardLooks
{
    public static readonly CardLook Bombeli = new("Bombeli", "icon:bombeli", Rgba.FromBytes(255, 70, 255));
    public static readonly CardLook Meteor = new("Meteor", "icon:meteor", Rgba.FromBytes(170, 70, 40));
    public static readonly CardLook Lightning = new("Lightning", "icon:lightning", Rgba.FromBytes(235, 245, 255));
}
