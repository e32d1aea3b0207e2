using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The scene data of the explosive orb, the meteor and the lightning strike. Each falls onto the
/// floor on the layer that meets both the floor and the enemies, and every look is sized in the
/// object's own units, so it grows with the weapon's size multiplier.
/// </summary>
public static class BlastsTemplates
{
    /// <summary>The orb's blast reach at size 1: a little over three crawlers across.</summary>
    public const float OrbBlastRadius = 1.25f;

    /// <summary>In the meteor's (5, 1, 5) units the sphere takes the widest axis: 2.5 units at size 1.</summary>
    public const float MeteorBlastRadius = 0.5f;

    public const float StrikeRadius = 1.5f;

    /// <summary>Height of the lightning bolt above its strike point, at size 1.</summary>
    public const float BoltHeight = 16f;

    public static readonly Rgba OrbColor = Palette.WeaponAmber;
    public static readonly Rgba OrbSpark = Palette.WeaponWhite;
    public static readonly Rgba RockColor = Rgba.FromBytes(72, 68, 74);
    public static readonly Rgba MoltenColor = Palette.WeaponGold;
    public static readonly Rgba FlashColor = Palette.WeaponCream;
    public static readonly Rgba BoltColor = Palette.WeaponIce;
    public static readonly Rgba ScorchColor = Palette.WeaponIce;

    public static EntityTemplate Orb() => new("Bombeli Orb", orb =>
    {
        var col = orb.Add(new SphereVolume { Radius = OrbBlastRadius, IsTrigger = true, Layer = GameLayers.FallingWeapon, Enabled = false });
        var bolt = orb.Add(new ParticleBurst { Count = 10, Color = OrbSpark, Speed = 3f, Lifetime = 0.35f, Size = 0.12f });
        var blast = orb.Add(new ParticleBurst { Count = 30, Color = OrbColor, Speed = 7f, Lifetime = 0.6f, Size = 0.3f });
        var sparks = orb.Add(new ParticleBurst { Count = 16, Color = Rgba.White, Speed = 11f, Lifetime = 0.35f, Size = 0.14f });

        var core = orb.CreateChild("Core");
        core.Add(new ShapeLook { Shape = LookShape.Sphere, Size = new Vector3(0.8f), Color = OrbColor });
        core.CreateChild("Fuse Ring").Add(new ShapeLook { Shape = LookShape.Torus, Size = new Vector3(1.05f, 0.18f, 1.05f), Color = OrbSpark });

        // Two units across, so scaled by the sphere's radius it spans the blast exactly.
        var mark = orb.CreateChild("Blast Mark");
        mark.Add(new ShapeLook { Shape = LookShape.Cylinder, Size = new Vector3(2f, 0.04f, 2f), Color = OrbColor, OnGround = true });
        mark.SetActive(false);

        orb.Add(new BombeliArrow { col = col, Bolt = [bolt], bombEffect = [blast, sparks], core = core, blastMark = mark });
    });

    public static EntityTemplate Meteor() => new("Meteor", meteor =>
    {
        // Sizes below are in the meteor's squashed units: x and z count five times y.
        var col = meteor.Add(new SphereVolume { Radius = MeteorBlastRadius, IsTrigger = true, Layer = GameLayers.FallingWeapon, Enabled = false });
        var embers = meteor.Add(new ParticleBurst { Count = 20, Color = MoltenColor, Speed = 2.5f, Lifetime = 1.2f, Size = 0.25f });

        var rock = meteor.CreateChild("Rock");
        rock.Add(new ShapeLook { Shape = LookShape.Sphere, Size = new Vector3(0.6f, 3f, 0.6f), Color = RockColor });
        rock.Add(new ShapeLook { Shape = LookShape.Sphere, Size = new Vector3(0.5f, 2.5f, 0.5f), Offset = new Vector3(0f, -0.4f, 0f), Color = MoltenColor });
        rock.Add(new ShapeLook { Shape = LookShape.Cone, Size = new Vector3(0.34f, 5f, 0.34f), Offset = new Vector3(0f, 3.7f, 0f), Color = MoltenColor });

        // From the rock's underside to the trail's tip, as wide as the rock: drawn see-through
        // where it falls between the camera and the player, so the fight round the player shows.
        rock.Add(new SeeThroughNearPlayer { Bottom = -1.5f, Top = 6.2f, Radius = 0.3f });

        var fire = meteor.CreateChild("Blast Fire").Add(new ParticleBurst { Count = 40, Color = MoltenColor, Speed = 9f, Lifetime = 0.7f, Size = 0.35f });
        var dust = meteor.CreateChild("Blast Dust").Add(new ParticleBurst { Count = 24, Color = Rgba.FromBytes(140, 120, 105), Speed = 5f, Lifetime = 1.0f, Size = 0.45f });

        // A flat dome as wide as the blast: it settles into the floor and shrinks away.
        var crater = meteor.CreateChild("Crater Flash");
        crater.Add(new ShapeLook { Shape = LookShape.Sphere, Size = new Vector3(1f, 1f, 1f), Color = FlashColor.WithAlpha(0.6f), OnGround = true });
        crater.SetActive(false);

        meteor.Add(new Meteor { col = col, trailEffects = [embers], bombEffect = [fire, dust], rock = rock, crater = crater });
    });

    public static EntityTemplate Strike() => new("Lightning Strike", strike =>
    {
        var col = strike.Add(new SphereVolume { Radius = StrikeRadius, IsTrigger = true, Layer = GameLayers.FallingWeapon, Enabled = false });
        var sparks = strike.Add(new ParticleBurst { Count = 24, Color = BoltColor, Speed = 8f, Lifetime = 0.45f, Size = 0.16f });

        var bolt = strike.CreateChild("Bolt");
        AddZigzag(bolt);

        // The mark is scaled by 1.2 at each launch; this width makes it span the strike at size 1.
        var mark = strike.CreateChild("Floor Mark");
        mark.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var markWidth = 2f * StrikeRadius / LightningDrop.MarkScale;
        mark.Add(new ShapeLook { Shape = LookShape.Cylinder, Size = new Vector3(markWidth, 0.03f, markWidth), Color = ScorchColor.WithAlpha(0.45f), OnGround = true });
        // A thin flat ring just above the scorch, so the two never fight over one depth.
        mark.Add(new ShapeLook { Shape = LookShape.Ring, Size = new Vector3(markWidth, 1f, markWidth), Offset = new Vector3(0f, 0.05f, 0f), Color = BoltColor.WithAlpha(0.6f), OnGround = true });

        strike.Add(new LightningDrop { col = col, trailEffects = [sparks], groundEffect = mark, bolt = bolt });
    });

    /// <summary>The bolt as four thin rods bent left and right on the way down.</summary>
    private static void AddZigzag(Entity bolt)
    {
        Vector3[] corners =
        [
            Vector3.Zero,
            new(0.45f, BoltHeight * 0.25f, 0f),
            new(-0.35f, BoltHeight * 0.5f, 0.2f),
            new(0.3f, BoltHeight * 0.75f, -0.1f),
            new(0f, BoltHeight, 0f),
        ];
        for (var i = 0; i + 1 < corners.Length; i++)
        {
            var along = corners[i + 1] - corners[i];
            var rod = bolt.CreateChild("Rod");
            rod.LocalPosition = (corners[i] + corners[i + 1]) * 0.5f;
            rod.LocalRotation = FromUp(Vector3.Normalize(along));
            rod.Add(new ShapeLook { Shape = LookShape.Cylinder, Size = new Vector3(0.26f, along.Length(), 0.26f), Color = BoltColor });
        }
    }

    /// <summary>The turn that takes +y onto <paramref name="direction"/> (a unit vector, never straight down here).</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var sine = axis.Length();
        if (sine < 1e-6f)
        {
            return Quaternion.Identity;
        }

        var angle = MathF.Atan2(sine, Vector3.Dot(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis / sine, angle);
    }
}
