using System.Numerics;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The colour-blind-safe palettes: for each kind of colour blindness, the arena's colours that
/// would run together (see <see cref="Palette.Families"/>) moved to ones that stay apart, kept as
/// near the usual ones as that allows. The game keeps its own colours; the drawing swaps them as a
/// look or a burst is collected. A colour not listed is drawn as it is.
/// </summary>
public static class SafePalettes
{
    /// <summary>
    /// The pure red of a critical hit's damage number, which a viewer without red cones sees dim
    /// and olive against its dark outline; their palettes draw it a bright amber, still apart from
    /// the white of a plain hit.
    /// </summary>
    public static readonly Rgba CriticalHitText = new(1f, 0f, 0f, 1f);

    private static readonly (Rgba From, Rgba To)[] DeuteranopiaColors =
    [
        (Palette.MageRobe, Rgba.FromBytes(45, 145, 140)),
        (Palette.MageHat, Rgba.FromBytes(55, 117, 131)),
        (Palette.WarriorBody, Rgba.FromBytes(0, 140, 152)),
        (Palette.WarriorSteel, Rgba.FromBytes(105, 122, 145)),
        (Palette.Crawler, Rgba.FromBytes(105, 191, 100)),
        (Palette.Brute, Rgba.FromBytes(255, 214, 52)),
        (Palette.Wraith, Rgba.FromBytes(231, 108, 11)),
        (Palette.Juggernaut, Rgba.FromBytes(123, 46, 41)),
        (Palette.Boss, Rgba.FromBytes(105, 37, 134)),
        (Palette.Gems[4], Rgba.FromBytes(199, 150, 255)),
        (Palette.HealthPickup, Rgba.FromBytes(255, 152, 231)),
        (Palette.MagnetPickup, Rgba.FromBytes(241, 149, 170)),
        (Palette.WeaponWhite, Rgba.FromBytes(255, 247, 207)),
        (Palette.WeaponCream, Rgba.FromBytes(255, 255, 218)),
        (Palette.WeaponGold, Rgba.FromBytes(255, 238, 143)),
        (Palette.WeaponAmber, Rgba.FromBytes(253, 224, 130)),
        (Palette.WeaponIce, Rgba.FromBytes(241, 255, 255)),
        (Palette.Danger, Rgba.FromBytes(179, 28, 19)),
        (CriticalHitText, Rgba.FromBytes(255, 200, 0)),
    ];

    private static readonly (Rgba From, Rgba To)[] ProtanopiaColors =
    [
        (Palette.MageRobe, Rgba.FromBytes(43, 189, 180)),
        (Palette.MageHat, Rgba.FromBytes(31, 109, 114)),
        (Palette.WarriorBody, Rgba.FromBytes(30, 159, 164)),
        (Palette.WarriorSteel, Rgba.FromBytes(172, 177, 181)),
        (Palette.ArcherHood, Rgba.FromBytes(50, 117, 111)),
        (Palette.Crawler, Rgba.FromBytes(108, 176, 103)),
        (Palette.Brute, Rgba.FromBytes(215, 169, 43)),
        (Palette.Wraith, Rgba.FromBytes(213, 96, 9)),
        (Palette.Juggernaut, Rgba.FromBytes(126, 4, 28)),
        (Palette.Gems[1], Rgba.FromBytes(52, 157, 252)),
        (Palette.Gems[4], Rgba.FromBytes(192, 140, 254)),
        (Palette.HealthPickup, Rgba.FromBytes(207, 86, 170)),
        (Palette.MagnetPickup, Rgba.FromBytes(255, 185, 249)),
        (Palette.WeaponWhite, Rgba.FromBytes(255, 251, 236)),
        (Palette.WeaponGold, Rgba.FromBytes(255, 232, 140)),
        (Palette.WeaponAmber, Rgba.FromBytes(255, 226, 130)),
        (Palette.WeaponIce, Rgba.FromBytes(245, 253, 255)),
        (Palette.Danger, Rgba.FromBytes(230, 40, 50)),
        (CriticalHitText, Rgba.FromBytes(255, 200, 0)),
    ];

    private static readonly (Rgba From, Rgba To)[] TritanopiaColors =
    [
        (Palette.MageRobe, Rgba.FromBytes(56, 223, 222)),
        (Palette.MageHat, Rgba.FromBytes(9, 101, 112)),
        (Palette.WarriorBody, Rgba.FromBytes(27, 161, 166)),
        (Palette.WarriorSteel, Rgba.FromBytes(175, 180, 195)),
        (Palette.ArcherBody, Rgba.FromBytes(12, 120, 104)),
        (Palette.Crawler, Rgba.FromBytes(153, 230, 91)),
        (Palette.Brute, Rgba.FromBytes(180, 138, 0)),
        (Palette.Wraith, Rgba.FromBytes(234, 114, 32)),
        (Palette.Gems[0], Rgba.FromBytes(121, 114, 255)),
        (Palette.Gems[1], Rgba.FromBytes(126, 122, 247)),
        (Palette.Gems[3], Rgba.FromBytes(154, 102, 246)),
        (Palette.Gems[4], Rgba.FromBytes(180, 121, 225)),
        (Palette.HealthPickup, Rgba.FromBytes(255, 126, 195)),
        (Palette.MagnetPickup, Rgba.FromBytes(255, 173, 232)),
        (Palette.WeaponCream, Rgba.FromBytes(255, 245, 206)),
        (Palette.WeaponGold, Rgba.FromBytes(255, 232, 144)),
        (Palette.WeaponAmber, Rgba.FromBytes(254, 232, 135)),
        (Palette.WeaponIce, Rgba.FromBytes(238, 251, 255)),
    ];

    private static readonly Dictionary<Vector3, Vector3>[] Swaps =
    [
        [],
        Swap(DeuteranopiaColors),
        Swap(ProtanopiaColors),
        Swap(TritanopiaColors),
    ];

    /// <summary>The colour that <paramref name="color"/> is drawn in under <paramref name="vision"/>'s palette.</summary>
    public static Rgba Of(ColorVision vision, Rgba color)
    {
        var drawn = Of(vision, new Vector3(color.R, color.G, color.B));
        return new Rgba(drawn.X, drawn.Y, drawn.Z, color.A);
    }

    /// <summary>As <see cref="Of(ColorVision, Rgba)"/>, for a colour without its alpha.</summary>
    public static Vector3 Of(ColorVision vision, Vector3 color) =>
        vision != ColorVision.Off && Swaps[(int)vision].TryGetValue(color, out var swapped) ? swapped : color;

    private static Dictionary<Vector3, Vector3> Swap((Rgba From, Rgba To)[] colors)
    {
        var swap = new Dictionary<Vector3, Vector3>(colors.Length);
        foreach (var (from, to) in colors)
        {
            swap.Add(new Vector3(from.R, from.G, from.B), new Vector3(to.R, to.G, to.B));
        }

        return swap;
    }
}
