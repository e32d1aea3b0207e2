using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>A free raise of the shop's damage value by 10.</summary>
public sealed class BuyDamage : Behaviour
{
    public void IncreaseDamage() => Engine.Preferences.Update(stored =>
        stored.SetInt(PreferenceKeys.DamageIncrease, Coins.AddClamped(stored.GetInt(PreferenceKeys.DamageIncrease, 0), 10)));
}
