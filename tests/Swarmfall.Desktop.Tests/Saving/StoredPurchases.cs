using Swarmfall.Game.Core;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Saving;

/// <summary>
/// Everything a shop purchase writes, as the save file holds it (-1 for a key not there), and what
/// it must hold after whole purchases: a purchase kept in part shows as a mismatch.
/// </summary>
public sealed record StoredPurchases(
    int Coins, int Level, float MageSpeed, float StartingSpeed, int MageHealth, int MaxHealth,
    int MageDamage, int WarriorDamage, int ArcherDamage, int DamageIncrease)
{
    public static StoredPurchases Of(PreferenceStore store) => new(
        store.GetInt(PreferenceKeys.CoinAmount, -1),
        store.GetInt(PreferenceKeys.MageLevel, 0),
        store.GetFloat(PreferenceKeys.MageSpeed, 6f),
        store.GetFloat(PreferenceKeys.StartingSpeed, -1f),
        store.GetInt(PreferenceKeys.MageHealth, 100),
        store.GetInt(PreferenceKeys.MaxHealth, -1),
        store.GetInt(PreferenceKeys.MageDamageIncrease, 0),
        store.GetInt(PreferenceKeys.WarriorDamageIncrease, -1),
        store.GetInt(PreferenceKeys.ArcherDamageIncrease, -1),
        store.GetInt(PreferenceKeys.DamageIncrease, -1));

    /// <summary>After <paramref name="count"/> purchases made by one start of the menu, whose first costs <paramref name="firstPrice"/>.</summary>
    public StoredPurchases After(int count, int firstPrice, float speedStep, int damageStep, int healthStep)
    {
        if (count == 0)
        {
            return this;
        }

        var coins = Coins;
        var speed = MageSpeed;
        for (var i = 0; i < count; i++)
        {
            coins -= firstPrice + (i * Swarmfall.Game.Flow.BuySpeed.PriceStep);
            speed += speedStep;
        }

        var health = MageHealth + (count * healthStep);
        var damage = MageDamage + (count * damageStep);
        return new StoredPurchases(coins, Level + count, speed, speed, health, health, damage, damage, damage, damage);
    }
}
