using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>A free raise of the stored maximum health by 10.</summary>
public sealed class BuyHealth : Behaviour
{
    public void IncreaseHealth()
    {
        var preferences = Engine.Preferences;
        preferences.SetInt(PreferenceKeys.MaxHealth, preferences.GetInt(PreferenceKeys.MaxHealth, 100) + 10);
    }
}
