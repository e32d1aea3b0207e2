using Swarmfall.Platform.Randomness;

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
    public static void Hit(IDamageable target, int baseDamage, GameRandom random)
    {
        var draw = random.Value();
        var damage = WithBonus(baseDamage);
        if (draw < PassiveAugment.critChance / 100f)
        {
            target.TakeDamage(damage * (PassiveAugment.critDamage + 100) / 100, true);
        }
        else
        {
            target.TakeDamage(damage, false);
        }
    }

    /// <summary>The damage bonus alone, never critical (the holy field's ticks).</summary>
    public static void HitWithBonusOnly(IDamageable target, int baseDamage) => target.TakeDamage(WithBonus(baseDamage), false);

    /// <summary>The base damage as it is, never critical (the lightning ray, the boss's strike).</summary>
    public static void HitFlat(IDamageable target, int damage) => target.TakeDamage(damage, false);

    public static int WithBonus(int baseDamage) => baseDamage * (PassiveAugment.damage + 100) / 100;
}
