using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The main menu: coins, the shop level's stats, the shop, the start and reset buttons.</summary>
public static class MenuScene
{
    public static void Build(World world) => MenuWidgets.Build(world, UpgradeButton());

    /// <summary>
    /// The one shop button. Its increments match the steps of the menu's stat labels: 10 health,
    /// 10 damage and 2 on the speed label, which shows five times the speed.
    /// </summary>
    public static BuySpeed UpgradeButton() => new()
    {
        price = 100,
        speedIncrement = 0.4f,
        damageIncrease = 10,
        maxHealthIncrease = 10,
    };
}
