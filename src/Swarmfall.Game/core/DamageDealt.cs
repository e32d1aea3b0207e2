namespace Swarmfall.Game.Core;

/// <summary>
/// The damage each weapon has dealt in this run, as rolled (before a target's death cuts it
/// short). Cleared when the arena loads, with the kill counter.
/// </summary>
public static class DamageDealt
{
    public const int WeaponCount = (int)Weapon.LightningStrike + 1;

    private static readonly long[] Totals = new long[WeaponCount];

    public static void Record(Weapon weapon, int damage) => Totals[(int)weapon] += damage;

    public static long Of(Weapon weapon) => Totals[(int)weapon];

    public static long Total
    {
        get
        {
            long sum = 0;
            for (var i = 0; i < Totals.Length; i++)
            {
                sum += Totals[i];
            }

            return sum;
        }
    }

    public static void Clear() => Array.Clear(Totals);

    /// <summary>The weapon's name as a player reads it.</summary>
    public static string NameOf(Weapon weapon) => weapon switch
    {
        Weapon.Arrow => "Arrow",
        Weapon.PiercingArrow => "Piercing arrow",
        Weapon.LightningRay => "Lightning ray",
        Weapon.Torus => "Torus",
        Weapon.Nova => "Nova",
        Weapon.HolyField => "Holy field",
        Weapon.BombArrow => "Bomb arrow",
        Weapon.Meteor => "Meteor",
        Weapon.LightningStrike => "Lightning strike",
        _ => weapon.ToString(),
    };
}
