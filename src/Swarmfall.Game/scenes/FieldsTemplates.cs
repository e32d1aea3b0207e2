using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The scene data of the nova, the two standing fields, the frost shells and the two harmless
/// projectiles. Every area's look is sized in its own unscaled units, so it grows with the area.
/// </summary>
public static class FieldsTemplates
{
    /// <summary>The nova area's reach at scale 1: the card shows the nova radius × 5, so "5" is five units.</summary>
    public const float NovaRadius = 5f;

    /// <summary>Where the rocks stand, as a share of the nova's reach.</summary>
    public const float RockRing = 0.66f;

    /// <summary>
    /// At their rest height of −1.5 the rocks must stay under the floor at the largest nova (scale
    /// 1.8), so they are squat: half of 1.6 times 1.8 still ends below the floor.
    /// </summary>
    public const float RockHeight = 1.6f;
    public const float RockWidth = 1.9f;

    /// <summary>Six rocks: the first two stand opposite each other, so a small nova still reads as round.</summary>
    public static readonly float[] RockAngles = [0f, 180f, 60f, 240f, 120f, 300f];

    public const int RingStones = 28;

    /// <summary>The holy field's reach at scale 1 (6.3 units at its last level).</summary>
    public const float HolyRadius = 3f;

    /// <summary>The frost field's reach at scale 1 (8.75 units at its last level).</summary>
    public const float FrostRadius = 2.5f;

    /// <summary>More shells than enemies a full frost field usually holds; the rest go unmarked.</summary>
    public const int FrostShells = 64;

    public static readonly Rgba RockColor = Palette.WeaponCream;
    public static readonly Rgba DustColor = Rgba.FromBytes(200, 190, 165);
    public static readonly Rgba NovaColor = Palette.WeaponAmber;
    public static readonly Rgba HolyColor = Palette.WeaponGold;
    public static readonly Rgba HolyFloorColor = Palette.WeaponGold.WithAlpha(0.6f);
    public static readonly Rgba FrostColor = Palette.WeaponIce;
    public static readonly Rgba FrostFloorColor = Palette.WeaponIce.WithAlpha(0.4f);
    public static readonly Rgba ArrowColor = Palette.WeaponWhite;

    /// <summary>How much of a frozen enemy's ice shell shows: the enemy's own colour reads through it.</summary>
    public const float ShellOpacity = 0.5f;

    /// <summary>
    /// The nova area under the sequencer's object: its volume (off), the ring shown once the nova is
    /// owned, the rocks hidden under the floor and the two bursts of each pulse, all handed to
    /// <paramref name="sequencer"/>. Returns the area's hit handler, for the card.
    /// </summary>
    public static NovaAttack Nova(ArcherNova sequencer)
    {
        var nova = sequencer.Entity;
        var area = nova.CreateChild("Nova Area");
        var volume = area.Add(new SphereVolume { Radius = NovaRadius, IsTrigger = true, Layer = GameLayers.Weapon, Enabled = false });
        var hit = area.Add(new NovaAttack());
        sequencer.novaVolume = volume;
        sequencer.NovaParticles =
        [
            area.Add(new ParticleBurst { Count = 48, Color = DustColor, Speed = 10f, Lifetime = 0.7f, Size = 0.4f }),
            area.Add(new ParticleBurst { Count = 28, Color = NovaColor, Speed = 14f, Lifetime = 0.4f, Size = 0.22f }),
        ];

        // The reach, marked by a ring of flat stones once the nova is owned.
        var ring = area.CreateChild("Nova Ring");
        for (var i = 0; i < RingStones; i++)
        {
            var degrees = i * 360f / RingStones;
            var radians = degrees * MathF.PI / 180f;
            var stone = ring.CreateChild("Stone " + NumberText.Of(i));
            stone.LocalPosition = new Vector3(NovaRadius * MathF.Sin(radians), 0.03f, NovaRadius * MathF.Cos(radians));
            stone.LocalRotation = Rotations.Yaw(degrees);
            stone.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(0.9f, 0.06f, 0.35f), Color = NovaColor, OnGround = true });
        }

        ring.SetActive(false);
        sequencer.novaEffect = ring;

        var rocks = sequencer.rocks;
        for (var i = 0; i < RockAngles.Length; i++)
        {
            var radians = RockAngles[i] * MathF.PI / 180f;
            var rock = area.CreateChild("Rock " + NumberText.Of(i));
            rock.LocalPosition = new Vector3(
                NovaRadius * RockRing * MathF.Sin(radians), ArcherNova.RockRestHeight, NovaRadius * RockRing * MathF.Cos(radians));

            // Leaning a little outwards and each turned its own way, so the ring of rocks looks broken up.
            rock.LocalRotation = Rotations.Yaw(RockAngles[i] + (i * 37f)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f);
            rock.Add(new ShapeLook { Shape = LookShape.Cone, Size = new Vector3(RockWidth, RockHeight, RockWidth), Color = RockColor, OnGround = true });
            rocks.Add(rock);
        }

        return hit;
    }

    /// <summary>The holy field's volume and golden look on <paramref name="field"/>.</summary>
    public static void HolyField(Entity field)
    {
        field.Add(new SphereVolume { Radius = HolyRadius, IsTrigger = true, Layer = GameLayers.Weapon });
        FloorDisc(field, "Holy Glow", HolyRadius, 0.05f, HolyFloorColor, HolyColor, LookShape.Sphere, new Vector3(0.28f));
    }

    /// <summary>The frost field's volume and pale look on <paramref name="field"/>.</summary>
    public static void FrostField(Entity field)
    {
        field.Add(new SphereVolume { Radius = FrostRadius, IsTrigger = true, Layer = GameLayers.Weapon });
        FloorDisc(field, "Frost Glow", FrostRadius, 0.03f, FrostFloorColor, FrostColor, LookShape.Cone, new Vector3(0.22f, 0.5f, 0.22f));
    }

    /// <summary>A pale ice shell the size of one unit; the frost marks stretch it over each enemy, which then looks frozen.</summary>
    public static EntityTemplate FrostShell() => new("Frost Shell", shell =>
        shell.Add(new ShapeLook { Shape = LookShape.Capsule, Size = Vector3.One, Color = FrostColor.WithAlpha(ShellOpacity) }), active: false);

    public static EntityTemplate DirectionalArrow() => new("Directional Arrow", arrow =>
    {
        // Shaft and head along +z, the way the arrow is turned to fly.
        arrow.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(0.08f, 0.08f, 0.9f), Color = ArrowColor });
        var head = arrow.CreateChild("Head");
        head.LocalPosition = new Vector3(0f, 0f, 0.5f);
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        head.Add(new ShapeLook { Shape = LookShape.Cone, Size = new Vector3(0.22f, 0.25f, 0.22f), Color = ArrowColor });
        arrow.Add(new DirectionalArrow());
    });

    public static EntityTemplate FreezingArrow() => new("Freezing Arrow", bolt =>
    {
        var shard = bolt.CreateChild("Shard");
        shard.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        shard.Add(new ShapeLook { Shape = LookShape.Cone, Size = new Vector3(0.3f, 0.8f, 0.3f), Color = FrostColor });
        bolt.Add(new FreezingArrow());
    });

    /// <summary>Small bright pieces around each field's edge; the torus mesh's tube is too thick for a rim.</summary>
    public const int RimBeads = 24;

    /// <summary>
    /// A see-through disc held on the floor under the field, with a ring of bright beads at its
    /// edge: the floor, the gems and the enemies in the field show through it, and where the holy
    /// and frost fields overlap both tints read.
    /// </summary>
    private static void FloorDisc(Entity field, string name, float radius, float height, Rgba floor, Rgba color, LookShape bead, Vector3 beadSize)
    {
        var glow = field.CreateChild(name);
        glow.Add(new StayAtHeight { height = height });
        glow.Add(new ShapeLook { Shape = LookShape.Cylinder, Size = new Vector3(radius * 2f, 0.02f, radius * 2f), Color = floor, OnGround = true, StacksOnGround = true });
        for (var i = 0; i < RimBeads; i++)
        {
            var radians = i * MathF.Tau / RimBeads;
            var piece = glow.CreateChild("Rim " + NumberText.Of(i));
            piece.LocalPosition = new Vector3(radius * MathF.Sin(radians), beadSize.Y * 0.3f, radius * MathF.Cos(radians));
            piece.Add(new ShapeLook { Shape = bead, Size = beadSize, Color = color });
        }
    }
}
