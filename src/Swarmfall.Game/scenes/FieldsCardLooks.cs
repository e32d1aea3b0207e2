using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The nova's and the fields' card looks: an earthen brown, a pale holy gold, ice.</summary>
public static class FieldsCardLooks
{
    public static readonly CardLook Nova = new("Nova", "Nova", "icon:nova", Rgba.FromBytes(170, 115, 70));
    public static readonly CardLook HolyField = new("HolyField", "Holy Field", "icon:holy-field", Rgba.FromBytes(250, 250, 150));
    public static readonly CardLook Frost = new("Frost", "Frost Field", "icon:frost", Rgba.FromBytes(200, 235, 255));
}
