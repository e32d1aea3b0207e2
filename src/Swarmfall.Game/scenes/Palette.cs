using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The arena's colours, one family per kind of thing so a glance tells them apart: the heroes in
/// teals, the enemy tiers from green through ochre and orange to rust, the boss in deep purple,
/// experience crystals in blues and violets by value, pickups in pinks, the player's weapons in
/// white and gold light, and the boss's danger in crimson. The templates take their colours from
/// here; <see cref="Families"/> lists each family's leading colours.
/// </summary>
public static class Palette
{
    public static readonly Rgba MageRobe = Rgba.FromBytes(50, 200, 195);
    public static readonly Rgba MageHat = Rgba.FromBytes(25, 115, 130);
    public static readonly Rgba WarriorBody = Rgba.FromBytes(30, 160, 165);
    public static readonly Rgba WarriorSteel = Rgba.FromBytes(178, 184, 196);
    public static readonly Rgba ArcherBody = Rgba.FromBytes(25, 135, 125);
    public static readonly Rgba ArcherHood = Rgba.FromBytes(20, 105, 95);

    public static readonly Rgba Crawler = Rgba.FromBytes(120, 190, 60);
    public static readonly Rgba CrawlerEyes = Rgba.FromBytes(50, 95, 25);
    public static readonly Rgba Brute = Rgba.FromBytes(205, 160, 35);
    public static readonly Rgba BruteEyes = Rgba.FromBytes(110, 80, 15);
    public static readonly Rgba Wraith = Rgba.FromBytes(235, 115, 35);
    public static readonly Rgba WraithEyes = Rgba.FromBytes(120, 50, 10);
    public static readonly Rgba Juggernaut = Rgba.FromBytes(150, 55, 40);
    public static readonly Rgba JuggernautEyes = Rgba.FromBytes(255, 190, 120);

    public static readonly Rgba Boss = Rgba.FromBytes(110, 25, 120);
    public static readonly Rgba BossEye = Rgba.FromBytes(255, 205, 70);

    /// <summary>Crystals from the commonest to the rarest: deeper blue, sky, indigo, violet, lilac.</summary>
    public static readonly Rgba[] Gems =
    [
        Rgba.FromBytes(70, 110, 255),
        Rgba.FromBytes(60, 160, 255),
        Rgba.FromBytes(120, 100, 255),
        Rgba.FromBytes(160, 110, 255),
        Rgba.FromBytes(200, 150, 255),
    ];

    public static readonly Rgba HealthPickup = Rgba.FromBytes(255, 120, 190);
    public static readonly Rgba MagnetPickup = Rgba.FromBytes(255, 175, 225);

    public static readonly Rgba WeaponWhite = Rgba.FromBytes(255, 250, 235);
    public static readonly Rgba WeaponCream = Rgba.FromBytes(255, 244, 205);
    public static readonly Rgba WeaponGold = Rgba.FromBytes(255, 226, 140);
    public static readonly Rgba WeaponAmber = Rgba.FromBytes(255, 225, 130);
    public static readonly Rgba WeaponIce = Rgba.FromBytes(225, 242, 255);

    public static readonly Rgba Danger = Rgba.FromBytes(235, 30, 55);

    /// <summary>Each family by name with its leading colours, for checking that families stay apart.</summary>
    public static IReadOnlyList<(string Family, Rgba[] Colors)> Families { get; } =
    [
        ("Heroes", [MageRobe, MageHat, WarriorBody, WarriorSteel, ArcherBody, ArcherHood]),
        ("Enemies", [Crawler, Brute, Wraith, Juggernaut]),
        ("Boss", [Boss]),
        ("Gems", Gems),
        ("Pickups", [HealthPickup, MagnetPickup]),
        ("Weapons", [WeaponWhite, WeaponCream, WeaponGold, WeaponAmber, WeaponIce]),
        ("Danger", [Danger]),
    ];
}
