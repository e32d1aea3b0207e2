using Swarmfall.Platform.Randomness;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Core;

/// <summary>
/// How every weapon turns a base damage into a hit. Integer arithmetic throughout: multiply
/// first, divide by 100 last, truncating toward zero.
/// </summary>
public static class DamageRoll
{
    /// <summary>
    /// The common rule: one draw for this target, the passive damage bonus, then a critical hit
    /// when the draw is below the critical chance.
    /// </summary>
    public static void Hit(IDamageable target, int baseDamage, GameRandom random, Weapon weapon)
    {
        var draw = random.Value();
        var damage = WithBonus(baseDamage);
        if (draw < PassiveAugment.critChance / 100f)
        {
            Deal(target, damage * (PassiveAugment.critDamage + 100) / 100, true, weapon);
        }
        else
        {
            Deal(target, damage, false, weapon);
        }
    }

    /// <summary>The damage bonus alone, never critical (the holy field's ticks).</summary>
    public static void HitWithBonusOnly(IDamageable target, int baseDamage, Weapon weapon) => Deal(target, WithBonus(baseDamage), false, weapon);

    /// <summary>The base damage as it is, never critical (the lightning ray).</summary>
    public static void HitFlat(IDamageable target, int damage, Weapon weapon) => Deal(target, damage, false, weapon);

    private static void Deal(IDamageable target, int damage, bool isCritical, Weapon weapon)
    {
        DamageDealt.Record(weapon, damage);
        var cue = isCritical ? SoundCue.CriticalHit : SoundCue.Hit;
        if (target is Behaviour struck)
        {
            Sounds.Play(cue, struck.Entity.Position);
        }
        else
        {
            Sounds.Play(cue);
        }
        target.TakeDamage(damage, isCritical);
    }

    public static int WithBonus(int baseDamage) => baseDamage * (PassiveAugment.damage + 100) / 100;
}
