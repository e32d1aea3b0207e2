/*
 * Ties each weapon to a card's look, from which the run summary takes tints, icons and names.
 */
using Swarmfall.Game.Core;

namespace Swarmfall.Game.Scenes;

/// <summary>Each damage-dealing weapon's look: that of the card that brings it.</summary>
public static class WeaponLooks
{
    /// <summary>
    /// The summary calls this for every index below DamageDealt.WeaponCount, so an index without a
    /// case throws while the panel is being built.
    /// </summary>
    public static CardLook Of(Weapon weapon) => weapon switch
    {
        Weapon.Arrow => CardLooks.Closest,
        Weapon.PiercingArrow => RaysCardLooks.Piercing,
        Weapon.LightningRay => RaysCardLooks.LightningRay,
        Weapon.Torus => CardLooks.Torus,
        Weapon.Nova => FieldsCardLooks.Nova,
        Weapon.HolyField => FieldsCardLooks.HolyField,
        Weapon.BombArrow => BlastsCardLooks.Bombeli,
        Weapon.Meteor => BlastsCardLooks.Meteor,
        Weapon.LightningStrike => BlastsCardLooks.Lightning,
        _ => throw new ArgumentOutOfRangeException(nameof(weapon), weapon, "A weapon with no look."),
    };
}
