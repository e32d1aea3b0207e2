using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>Loads the stored coin count into memory when the scene is created, as the main menu does.</summary>
public sealed class LoadCoins : Behaviour
{
    protected override void OnCreated() => Coins.GetCoin(Engine.Preferences);
}
