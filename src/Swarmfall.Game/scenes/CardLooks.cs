using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The cards' names and icons; every tint differs, since icons are drawn as tinted shapes for now.</summary>
public static class CardLooks
{
    public static readonly CardLook Closest = new("Closest", "icon:closest", Rgba.FromBytes(255, 150, 40));
    public static readonly CardLook Torus = new("Torus", "icon:torus", Rgba.FromBytes(110, 230, 255));
    public static readonly CardLook CoolDown = new("CoolDown", "icon:cooldown", Rgba.FromBytes(80, 130, 255));
    public static readonly CardLook CritChance = new("CritChance", "icon:crit-chance", Rgba.FromBytes(255, 220, 60));
    public static readonly CardLook CritDamage = new("CritDamage", "icon:crit-damage", Rgba.FromBytes(235, 60, 60));
    public static readonly CardLook DamageReduction = new("DamageReduction", "icon:damage-reduction", Rgba.FromBytes(165, 165, 180));
    public static readonly CardLook MaxHealth = new("MaxHealth", "icon:max-health", Rgba.FromBytes(230, 60, 150));
    public static readonly CardLook PickRange = new("PickRange", "icon:pick-range", Rgba.FromBytes(80, 220, 110));
    public static readonly CardLook Projectile = new("Projectile", "icon:projectile", Rgba.FromBytes(190, 110, 255));
    public static readonly CardLook Radius = new("Radius", "icon:radius", Rgba.FromBytes(30, 170, 160));
    public static readonly CardLook Regen = new("Regen", "icon:regen", Rgba.FromBytes(170, 255, 100));
    public static readonly CardLook Speed = new("Speed", "icon:speed", Rgba.FromBytes(250, 185, 130));
}
