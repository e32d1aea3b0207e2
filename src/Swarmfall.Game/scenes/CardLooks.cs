using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The first weapons' and the passive cards' looks, and the table of every look. The tints are
/// chosen over the whole table so that no two are alike: see <see cref="All"/>.
/// </summary>
public static class CardLooks
{
    public static readonly CardLook Closest = new("Closest", "Nearest Shot", "icon:closest", Rgba.FromBytes(230, 145, 45));
    public static readonly CardLook Torus = new("Torus", "Orbiting Torus", "icon:torus", Rgba.FromBytes(40, 220, 240));
    public static readonly CardLook CoolDown = new("CoolDown", "Cooldown", "icon:cooldown", Rgba.FromBytes(20, 170, 245));
    public static readonly CardLook CritChance = new("CritChance", "Critical Chance", "icon:crit-chance", Rgba.FromBytes(160, 215, 25));
    public static readonly CardLook CritDamage = new("CritDamage", "Critical Damage", "icon:crit-damage", Rgba.FromBytes(220, 40, 110));
    public static readonly CardLook DamageReduction = new("DamageReduction", "Armour", "icon:damage-reduction", Rgba.FromBytes(160, 165, 175));
    public static readonly CardLook MaxHealth = new("MaxHealth", "Max Health", "icon:max-health", Rgba.FromBytes(255, 110, 170));
    public static readonly CardLook PickRange = new("PickRange", "Pick-up Range", "icon:pick-range", Rgba.FromBytes(20, 180, 60));
    public static readonly CardLook Projectile = new("Projectile", "Projectiles", "icon:projectile", Rgba.FromBytes(205, 175, 255));
    public static readonly CardLook Radius = new("Radius", "Area", "icon:radius", Rgba.FromBytes(20, 150, 140));
    public static readonly CardLook Regen = new("Regen", "Regeneration", "icon:regen", Rgba.FromBytes(90, 250, 180));
    public static readonly CardLook Speed = new("Speed", "Speed", "icon:speed", Rgba.FromBytes(250, 190, 175));

    /// <summary>
    /// Every look a player meets: each card's, and the lightning ray's, which has no card of its own
    /// but a bar in the run summary. The tints were picked together, as far apart as the semantics
    /// allow (fire orange, ice pale blue, heart pink...), so any two tell apart at a glance.
    /// </summary>
    public static IReadOnlyList<CardLook> All { get; } =
    [
        Closest, Torus, RaysCardLooks.Piercing, RaysCardLooks.LightningRay,
        FieldsCardLooks.Nova, FieldsCardLooks.HolyField, FieldsCardLooks.Frost,
        BlastsCardLooks.Bombeli, BlastsCardLooks.Meteor, BlastsCardLooks.Lightning,
        CoolDown, CritChance, CritDamage, DamageReduction, MaxHealth, PickRange, Projectile, Radius, Regen, Speed,
    ];
}
