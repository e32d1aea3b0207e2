using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>Erases every stored key: coins, shop level and bought values alike.</summary>
public sealed class RESETKEYS : Behaviour
{
    public void ResetKeys() => Engine.Preferences.DeleteAll();
}
