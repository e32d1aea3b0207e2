using Swarmfall.Game.Core;

namespace Swarmfall.Game.Scenes;

/// <summary>Each damage-dealing weapon's look: that of the card that brings it.</summary>
public static class WeaponLooks
{
    public static CardLook Of(Weapon weapon) => WeaponRegistry.Of(weapon).Look;
}
