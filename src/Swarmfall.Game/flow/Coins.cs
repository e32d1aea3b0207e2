using Swarmfall.Game.Core;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Flow;

/// <summary>The coin count in memory, loaded from and stored to the preference store.</summary>
public static class Coins
{
    public static int coinAmount;

    public static void GetCoin(PreferenceStore preferences) => coinAmount = preferences.GetInt(PreferenceKeys.CoinAmount, 0);

    public static void SetCoin(PreferenceStore preferences) => preferences.SetInt(PreferenceKeys.CoinAmount, coinAmount);

    /// <summary>One coin per five kills, the remainder dropped.</summary>
    public static int EarningsFor(int kills) => kills / 5;
}
