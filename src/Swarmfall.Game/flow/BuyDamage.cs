using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>A free raise of the shop's damage value by 10.</summary>
public sealed class BuyDamage : Behaviour
{
    public void IncreaseDamage()
    {
        var preferences = Engine.Preferences;
        preferences.SetInt(PreferenceKeys.DamageIncrease, preferences.GetInt(PreferenceKeys.DamageIncrease, 0) + 10);
    }
}
