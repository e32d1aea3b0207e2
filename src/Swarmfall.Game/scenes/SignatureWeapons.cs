using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The weapon each character starts every run with, so no run begins unarmed and the three play
/// differently: the mage the nearest-enemy shot, the warrior the orbiting torus, the archer the
/// piercing arrow.
/// </summary>
public static class SignatureWeapons
{
    /// <summary>The launcher whose card a run of <paramref name="type"/> starts chosen.</summary>
    public static Behaviour LauncherFor(CharType type, WeaponLaunchers weapons, RaysLaunchers rays) => type switch
    {
        CharType.warrior => weapons.Torus,
        CharType.archer => rays.Switch,
        _ => weapons.Closest,
    };

    /// <summary>The starting weapon's name, as its card shows it.</summary>
    public static string NameFor(CharType type) => type switch
    {
        CharType.warrior => CardLooks.Torus.Title,
        CharType.archer => RaysCardLooks.Piercing.Title,
        _ => CardLooks.Closest.Title,
    };
}
