namespace Swarmfall.Game.Core;

/// <summary>
/// The damage each weapon has dealt in this run, as rolled (before a target's death cuts it
/// short). Cleared when the arena loads, with the kill counter.
/// </summary>
public static class DamageDealt
{
    public static int WeaponCount => WeaponRegistry.Count;

    private static readonly long[] Totals = new long[WeaponRegistry.Count];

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
}
