using Swarmfall.Game.Core;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The daily run: one seed per day (UTC), the same for every player, played with one fixed
/// character, no stored upgrades and the Standard difficulty. The date is the front end's to give.
/// </summary>
public static class DailyRun
{
    public const CharType Character = CharType.mage;

    private static ulong? seedBefore;
    private static bool active;

    /// <summary>The seed of <paramref name="date"/>'s run: a pure function of the date, in the range the other seeds are drawn from.</summary>
    public static ulong SeedFor(DateOnly date)
    {
        var x = (ulong)date.DayNumber;

        // SplitMix64's finaliser, so neighbouring days play far-apart seeds.
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        x ^= x >> 31;
        return (x % (RunSeed.DrawnBelow - 1)) + 1;
    }

    /// <summary>Makes the next runs <paramref name="date"/>'s daily run, until <see cref="Leave"/>.</summary>
    public static void Enter(DateOnly date)
    {
        if (!active)
        {
            seedBefore = RunSeed.Fixed;
        }

        active = true;
        RunSeed.Fixed = SeedFor(date);
        RunRules.Character = Character;
        RunRules.Upgrades = StartingUpgrades.None;
        RunRules.Difficulty = Difficulty.Standard;
        RunRules.Daily = true;
    }

    /// <summary>Back to the runs the menu starts: its character, the save's upgrades, the seed as before.</summary>
    public static void Leave()
    {
        if (!active)
        {
            return;
        }

        active = false;
        RunSeed.Fixed = seedBefore;
        RunRules.Clear();
    }
}
