using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Flow;

/// <summary>What a run takes from the shop's stored upgrades: the player's speed, maximum health and damage bonus.</summary>
public readonly record struct StartingUpgrades(float Speed, int MaxHealth, int DamageBonus)
{
    /// <summary>A run with nothing bought: what a fresh save gives.</summary>
    public static StartingUpgrades None => new(PlayerMovement.DefaultSpeed, PlayerHealth.DefaultMaxHealth, 0);

    /// <summary>The upgrades the save holds for a run of <paramref name="type"/>.</summary>
    public static StartingUpgrades Stored(PreferenceStore preferences, CharType type) => new(
        preferences.GetFloat(PreferenceKeys.StartingSpeed, PlayerMovement.DefaultSpeed),
        preferences.GetInt(PreferenceKeys.MaxHealth, PlayerHealth.DefaultMaxHealth),
        preferences.GetInt(PreferenceKeys.DamageBonusFor(type), 0));
}
