using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>A free raise of the stored maximum health by 10.</summary>
public sealed class BuyHealth : Behaviour
{
    public void IncreaseHealth() => Engine.Preferences.Update(stored =>
        stored.SetInt(PreferenceKeys.MaxHealth, Coins.AddClamped(stored.GetInt(PreferenceKeys.MaxHealth, 100), 10)));
}
