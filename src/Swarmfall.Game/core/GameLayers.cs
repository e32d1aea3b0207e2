using Swarmfall.Platform.Physics;

namespace Swarmfall.Game.Core;

/// <summary>The physics layers of the arena and which of them meet.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Player = 1;
    public const int Enemy = 2;
    public const int Weapon = 3;
    public const int Gem = 4;
    public const int Ground = 5;
    public const int FallingWeapon = 6;
    public const int Pickup = 7;

    /// <summary>The player's pick sphere: it collects gems and pickups and meets nothing else.</summary>
    public const int PlayerPick = 8;

    /// <summary>
    /// Gems meet the player's pick sphere and its body (the body still collects while the pick sphere is
    /// off in the second before a level rises); pickups meet only the pick sphere; enemies meet weapons,
    /// the player's body and each other; the floor meets only the weapons that fall onto it.
    /// </summary>
    public static void Configure(LayerMatrix matrix)
    {
        for (var layer = 0; layer < LayerMatrix.Count; layer++)
        {
            matrix.SetOnly(layer);
        }

        matrix.Set(Player, Enemy, true);
        matrix.Set(PlayerPick, Gem, true);
        matrix.Set(Player, Gem, true);
        matrix.Set(PlayerPick, Pickup, true);
        matrix.Set(Enemy, Enemy, true);
        matrix.Set(Enemy, Weapon, true);
        matrix.Set(Enemy, FallingWeapon, true);
        matrix.Set(Ground, FallingWeapon, true);
    }
}
