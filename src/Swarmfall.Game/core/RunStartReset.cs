using Swarmfall.Game.Flow;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Core;

/// <summary>
/// Puts the tuning registry back at the start of every run: nothing of a previous run carries
/// over except what the preference store holds.
/// </summary>
public static class RunStartReset
{
    public static void Apply(CharType type, PreferenceStore preferences, DevLog log)
    {
        PassiveAugment.speed = 1.0f;
        PassiveAugment.healthRegen = 0f;
        PassiveAugment.coolDownReduction = 0f;
        PassiveAugment.maxHealthIncrease = 0f;
        PassiveAugment.damage = RunRules.Upgrades?.DamageBonus ?? preferences.GetInt(PreferenceKeys.DamageBonusFor(type), 0);
        PassiveAugment.critChance = 10;
        PassiveAugment.critDamage = 50;
        PassiveAugment.radiusIncrease = 0f;
        PassiveAugment.extraProjectile = 0;
        PassiveAugment.damageReduction = 0;

        foreach (var weapon in WeaponRegistry.All)
        {
            weapon.SetDamage(weapon.BaseDamage);
        }

        Damages.baseEnemyDamage = DifficultyTuning.Current.ContactDamage;
        Damages.slowRate = 20;

        log.Write("Damages0");
    }
}
