using System.Globalization;
using System.Text;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// What one simulated run came to; <see cref="Coins"/> are those its kills earn, one per five, and
/// <see cref="Damage"/> the damage each weapon dealt, indexed by <see cref="Weapon"/>.
/// </summary>
public sealed record RunSummary(ulong Seed, float Survived, int Level, int Kills, int Coins, RunEnd End, IReadOnlyList<long> Damage)
{
    /// <summary>What went wrong reading or writing the save file in this run, or null when nothing did.</summary>
    public string? SaveTrouble { get; init; }

    /// <summary>The ledger of the run just played, read from <see cref="DamageDealt"/>.</summary>
    public static long[] DamageSoFar()
    {
        var damage = new long[DamageDealt.WeaponCount];
        for (var i = 0; i < damage.Length; i++)
        {
            damage[i] = DamageDealt.Of((Weapon)i);
        }

        return damage;
    }

    /// <summary>
    /// One line, the same for the same run on any machine and culture, e.g.
    /// <c>seed=1 survived=49.8 level=1 kills=11 coins=2 end=death damage=Arrow:120,Torus:35</c>.
    /// Only weapons that dealt damage are listed, in <see cref="Weapon"/> order; <c>damage=none</c> if none did.
    /// </summary>
    public string Line()
    {
        var line = new StringBuilder(string.Create(
            CultureInfo.InvariantCulture,
            $"seed={Seed} survived={Survived:F1} level={Level} kills={Kills} coins={Coins} end={End.ToString().ToLowerInvariant()} damage="));
        var any = false;
        for (var i = 0; i < Damage.Count; i++)
        {
            if (Damage[i] <= 0)
            {
                continue;
            }

            line.Append(any ? "," : "").Append(((Weapon)i).ToString()).Append(':').Append(Damage[i].ToString(CultureInfo.InvariantCulture));
            any = true;
        }

        return (any ? line : line.Append("none")).ToString();
    }
}
