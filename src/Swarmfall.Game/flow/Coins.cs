using Swarmfall.Game.Core;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Flow;

/// <summary>The coin count in memory, loaded from and stored to the preference store.</summary>
public static class Coins
{
    public static int coinAmount;

    // The count as last read from or written to the store, so a save can tell what changed since.
    private static int synced;

    public static void GetCoin(PreferenceStore preferences) => coinAmount = synced = preferences.GetInt(PreferenceKeys.CoinAmount, 0);

    /// <summary>
    /// Stores what <see cref="coinAmount"/> gained or lost since it was last read or stored, added to
    /// the coins the save file holds now: another process may have paid coins into it meanwhile.
    /// The sum stops at the ends of the int range.
    /// </summary>
    public static void SetCoin(PreferenceStore preferences)
    {
        // Wrapping subtraction gives the true change even when the addition that made it wrapped
        // past int.MaxValue: changes are far smaller than the int range.
        var change = unchecked(coinAmount - synced);
        preferences.Update(stored => stored.SetInt(PreferenceKeys.CoinAmount, AddClamped(stored.GetInt(PreferenceKeys.CoinAmount, 0), change)));
        GetCoin(preferences);
    }

    /// <summary>One coin per five kills, the remainder dropped.</summary>
    public static int EarningsFor(int kills) => kills / 5;

    /// <summary>A sum of stored counts that stops at the ends of the int range instead of wrapping.</summary>
    public static int AddClamped(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);
}
