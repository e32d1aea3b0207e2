using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The nova's and the fields' card names and icons, each tint unlike the other cards'.</summary>
public static class FieldsCardLooks
{
    public static readonly CardLook Nova = new("Nova", "icon:nova", Rgba.FromBytes(176, 120, 78));
    public static readonly CardLook HolyField = new("HolyField", "icon:holy-field", Rgba.FromBytes(255, 240, 160));
    public static readonly CardLook Frost = new("Frost", "icon:frost", Rgba.FromBytes(205, 240, 255));
}
