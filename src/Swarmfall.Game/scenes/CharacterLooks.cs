/*
 * Maps a character type to its colours, menu texts and arena shapes. The lookups are plain
 * switches that the menu cards read too, while Dress adds the body capsule to the player and hands
 * over to Mage, Warrior or Archer, which hang child entities on it through Part and finish with
 * Facing. In each switch the mage is the fallback, so a new type appears as a mage until it has a
 * case in all of them and in the card's figure.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// How each character looks: its colours, name and line in the menu, and the shapes it wears in
/// the arena. Player-local units: the body is a capsule from one below the centre to one above,
/// facing +z; every part bobs with the body while it runs.
/// </summary>
public static class CharacterLooks
{
    public static readonly Rgba MageRobe = Palette.MageRobe;
    public static readonly Rgba MageHat = Palette.MageHat;
    public static readonly Rgba WarriorBody = Palette.WarriorBody;
    public static readonly Rgba Steel = Palette.WarriorSteel;
    public static readonly Rgba ArcherBody = Palette.ArcherBody;
    public static readonly Rgba ArcherHood = Palette.ArcherHood;

    private static readonly Rgba Gold = Rgba.FromBytes(255, 214, 110);
    private static readonly Rgba Wood = Rgba.FromBytes(140, 92, 48);
    private static readonly Rgba Orb = Palette.WeaponIce;
    private static readonly Rgba Bronze = Rgba.FromBytes(196, 150, 70);

    /// <summary>The character's main colour: robe, tunic or cloak.</summary>
    public static Rgba ColorOf(CharType type) => type switch
    {
        CharType.warrior => WarriorBody,
        CharType.archer => ArcherBody,
        _ => MageRobe,
    };

    /// <summary>The colour of the character's headgear.</summary>
    public static Rgba HeadColorOf(CharType type) => type switch
    {
        CharType.warrior => Steel,
        CharType.archer => ArcherHood,
        _ => MageHat,
    };

    public static string NameOf(CharType type) => type switch
    {
        CharType.warrior => "Warrior",
        CharType.archer => "Archer",
        _ => "Mage",
    };

    public static string DescriptionOf(CharType type) => type switch
    {
        CharType.warrior => "Helmet, sword and shield.",
        CharType.archer => "A hooded hunter with a bow.",
        _ => "A robed caster in a pointed hat.",
    };

    /// <summary>Puts the character's body and gear on the player's object.</summary>
    public static void Dress(Entity player, CharType type)
    {
        // The capsule goes on the player's own entity, the gear on children. Nothing here clears
        // an earlier outfit, so a second call would add a second body and set of parts.
        player.Add(new ShapeLook
        {
            Shape = LookShape.Capsule,
            Size = new Vector3(1f, 2f, 1f),
            Color = ColorOf(type),
            BobsWhenRunning = true,
            KeptInSight = true,
        });

        switch (type)
        {
            case CharType.warrior:
                Warrior(player);
                break;
            case CharType.archer:
                Archer(player);
                break;
            default:
                Mage(player);
                break;
        }
    }

    private static void Mage(Entity player)
    {
        Part(player, "Hat Brim", LookShape.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(1.25f, 0.08f, 1.25f), MageHat);
        Part(player, "Hat", LookShape.Cone, new Vector3(0f, 1.28f, -0.04f), new Vector3(0.78f, 0.95f, 0.78f), MageHat);
        // The band rests on the brim's top at 0.84. At the band's middle the cone has narrowed
        // from 0.78 to about 0.72, so a width of 0.74 shows just outside it.
        Part(player, "Hat Band", LookShape.Cylinder, new Vector3(0f, 0.88f, 0f), new Vector3(0.74f, 0.08f, 0.74f), Gold);
        // Centred at -0.05 with a length of 1.9, the staff runs from the body's lowest point at -1
        // up to 0.9, which is inside the orb.
        Part(player, "Staff", LookShape.Cylinder, new Vector3(0.62f, -0.05f, 0.22f), new Vector3(0.09f, 1.9f, 0.09f), Wood);
        Part(player, "Staff Orb", LookShape.Sphere, new Vector3(0.62f, 0.98f, 0.22f), new Vector3(0.3f, 0.3f, 0.3f), Orb);
        Facing(player, Gold);
    }

    private static void Warrior(Entity player)
    {
        Part(player, "Helmet", LookShape.Sphere, new Vector3(0f, 0.72f, 0f), new Vector3(0.92f, 0.62f, 0.92f), Steel);
        Part(player, "Crest", LookShape.Box, new Vector3(0f, 1.04f, -0.04f), new Vector3(0.14f, 0.24f, 0.7f), WarriorBody);
        Part(player, "Shield", LookShape.Box, new Vector3(-0.58f, -0.05f, 0.3f), new Vector3(0.14f, 0.95f, 0.72f), Bronze);
        // The shield's outer face is at x = -0.65 and the boss reaches -0.74, so 0.09 of it stands
        // out.
        Part(player, "Shield Boss", LookShape.Sphere, new Vector3(-0.66f, -0.05f, 0.3f), new Vector3(0.16f, 0.22f, 0.22f), Steel);
        Part(player, "Sword", LookShape.Box, new Vector3(0.6f, 0.05f, 0.34f), new Vector3(0.08f, 1.2f, 0.14f), Steel);
        Part(player, "Hilt", LookShape.Box, new Vector3(0.6f, -0.45f, 0.34f), new Vector3(0.1f, 0.08f, 0.4f), Bronze);
        Facing(player, Steel);
    }

    private static void Archer(Entity player)
    {
        Part(player, "Hood", LookShape.Sphere, new Vector3(0f, 0.66f, -0.06f), new Vector3(0.98f, 0.8f, 1f), ArcherHood);
        // Turning by -0.9 radians about X, roughly 52 degrees, tips the cone's point from straight
        // up towards -z, behind the head.
        Part(player, "Hood Tip", LookShape.Cone, new Vector3(0f, 0.9f, -0.42f), new Vector3(0.36f, 0.42f, 0.36f), ArcherHood,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f));
        // The fletching is a child of the quiver, so it tilts along. Its height counts along the
        // quiver's axis, whose top end is at 0.5, and a cone 0.24 high centred at 0.62 starts
        // exactly there.
        var quiver = Part(player, "Quiver", LookShape.Cylinder, new Vector3(0.22f, 0.15f, -0.5f), new Vector3(0.3f, 1f, 0.3f), Wood,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
        Part(quiver, "Fletching", LookShape.Cone, new Vector3(0f, 0.62f, 0f), new Vector3(0.26f, 0.24f, 0.26f), Rgba.White);

        // An upright oval ring at the side reads as the bow from above.
        Part(player, "Bow", LookShape.Torus, new Vector3(0.62f, 0f, 0.15f), new Vector3(0.42f, 0.1f, 1.5f), Wood,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        Facing(player, Gold);
    }

    /// <summary>A small cone in front shows which way the character faces.</summary>
    private static void Facing(Entity player, Rgba color) =>
        Part(player, "Facing", LookShape.Cone, new Vector3(0f, 0.2f, 0.55f), new Vector3(0.35f, 0.4f, 0.35f), color,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

    /// <summary>
    /// Null stands for no turn, because Quaternion.Identity is not a constant and cannot be a
    /// default argument. The new entity is returned so that it can carry parts of its own, and the
    /// flags match the body's so that gear and body bob together.
    /// </summary>
    private static Entity Part(Entity parent, string name, LookShape shape, Vector3 at, Vector3 size, Rgba color, Quaternion? rotation = null)
    {
        var part = parent.CreateChild(name);
        part.LocalPosition = at;
        part.LocalRotation = rotation ?? Quaternion.Identity;
        part.Add(new ShapeLook { Shape = shape, Size = size, Color = color, BobsWhenRunning = true, KeptInSight = true });
        return part;
    }
}
