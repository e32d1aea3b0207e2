using Swarmfall.Game.Augments;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Game.Core;

/// <summary>
/// Every damage-dealing weapon, in ledger order. The damage ledger, the run-start reset, the
/// scripted player's card choice and the run summary read this list, so a new weapon is a new
/// <see cref="Weapon"/> value, one entry here and its own components and cards in the scenes.
/// </summary>
/// <remarks>
/// The piercing arrow and the lightning ray come with one card and share one base damage (a ray
/// tick hits as hard as an arrow).
/// The frost field is a weapon card too, but it only slows and deals no damage, so it has no entry.
/// </remarks>
public static class WeaponRegistry
{
    private static readonly WeaponEntry[] Entries =
    [
        new(Weapon.Arrow, typeof(AAClosest), CardLooks.Closest, 0, 10, v => Damages.baseClosestDamage = v, () => Damages.baseClosestDamage),
        new(Weapon.PiercingArrow, typeof(AAPiercing), RaysCardLooks.Piercing, 1, 5, v => Damages.basePiercingDamage = v, () => Damages.basePiercingDamage),
        new(Weapon.LightningRay, typeof(AAPiercing), RaysCardLooks.LightningRay, 1, 5, v => Damages.basePiercingDamage = v, () => Damages.basePiercingDamage),
        new(Weapon.Torus, typeof(AATorus), CardLooks.Torus, 2, 10, v => Damages.baseTorusDamage = v, () => Damages.baseTorusDamage),
        new(Weapon.Nova, typeof(AANova), FieldsCardLooks.Nova, 3, 10, v => Damages.baseNovaDamage = v, () => Damages.baseNovaDamage),
        new(Weapon.HolyField, typeof(AAHolyField), FieldsCardLooks.HolyField, 4, 4, v => Damages.baseHolyDPS = v, () => Damages.baseHolyDPS),
        new(Weapon.BombArrow, typeof(AABombeli), BlastsCardLooks.Bombeli, 6, 15, v => Damages.baseExplosiveDamage = v, () => Damages.baseExplosiveDamage),
        new(Weapon.Meteor, typeof(AAMeteor), BlastsCardLooks.Meteor, 7, 20, v => Damages.baseMeteorDamage = v, () => Damages.baseMeteorDamage),
        new(Weapon.LightningStrike, typeof(AALightningStrike), BlastsCardLooks.Lightning, 5, 15, v => Damages.baseLightningStrikeDamage = v, () => Damages.baseLightningStrikeDamage),
    ];

    /// <summary>The weapons by ledger order: <c>All[(int)weapon].Id == weapon</c>.</summary>
    public static IReadOnlyList<WeaponEntry> All => Entries;

    public static int Count => Entries.Length;

    public static WeaponEntry Of(Weapon weapon) => Entries[(int)weapon];
}
