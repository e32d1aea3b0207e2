using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The scene data of the piercing ray and the lightning beam. Both start at their object's origin
/// (the player, when they appear) and reach out along one axis: the ray along its forward axis, the
/// beam along its local up axis, which the beam's switch-on lays flat.
/// </summary>
public static class RaysTemplates
{
    /// <summary>About half the view across: far enough to run through a line of enemies.</summary>
    public const float RayLength = 12f;

    /// <summary>Wide enough to catch an enemy whose edge it grazes; it stands still, so nothing slips through.</summary>
    public const float RayWidth = 0.7f;

    /// <summary>Covers every tier's body around the height the enemies walk at.</summary>
    public const float RayHeight = 1.2f;

    public const float BeamLength = 14f;
    public const float BeamRadius = 0.5f;

    public static readonly Rgba RayLight = Palette.WeaponWhite;
    public static readonly Rgba RayGlow = Palette.WeaponGold;
    public static readonly Rgba BoltLight = Palette.WeaponWhite;
    public static readonly Rgba BoltGlow = Palette.WeaponIce;

    // Sideways kinks of the two bolts at their eight joints, within the beam's radius, so the
    // beam reads as crackling lightning rather than a pole.
    private static readonly Vector2[] MainBolt =
    [
        new(0f, 0f), new(0.3f, 0.05f), new(-0.2f, -0.15f), new(0.35f, 0.1f), new(-0.3f, 0.05f),
        new(0.2f, -0.2f), new(-0.35f, 0.1f), new(0.25f, 0.15f), new(0f, 0f),
    ];

    private static readonly Vector2[] SideBolt =
    [
        new(0f, 0f), new(-0.15f, 0.3f), new(0.1f, -0.3f), new(-0.1f, 0.35f), new(0.15f, -0.25f),
        new(-0.05f, 0.3f), new(0.1f, -0.35f), new(-0.15f, 0.2f), new(0f, 0f),
    ];

    public static EntityTemplate PiercingRay() => new("Piercing Ray", ray =>
    {
        var middle = new Vector3(0f, 0f, RayLength / 2f);
        ray.Add(new BoxVolume { Size = new Vector3(RayWidth, RayHeight, RayLength), Center = middle, IsTrigger = true, Layer = GameLayers.Weapon });

        // A white line of light over a flat golden band: from above it reads as a glowing shaft.
        ray.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(0.16f, 0.16f, RayLength), Offset = middle, Color = RayLight });
        ray.CreateChild("Glow").Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(0.55f, 0.05f, RayLength), Offset = middle, Color = RayGlow });

        // An arrowhead at the far end; the cone's tip turns from +y to +z.
        var tip = ray.CreateChild("Tip");
        tip.LocalPosition = new Vector3(0f, 0f, RayLength);
        tip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        tip.Add(new ShapeLook { Shape = LookShape.Cone, Size = new Vector3(0.5f, 0.8f, 0.5f), Color = RayGlow });

        var flash = ray.Add(new ParticleBurst { Count = 18, Color = RayGlow, Speed = 6f, Lifetime = PiercingArrow.LifeSeconds, Size = 0.16f });
        ray.Add(new PiercingArrow { lightEffect = flash });
    });

    /// <summary>The beam object, inactive: its launcher makes it active at every switch-on.</summary>
    public static EntityTemplate LightningBeam() => new("Lightning Beam", beam =>
    {
        beam.Add(new CapsuleVolume { Radius = BeamRadius, Height = BeamLength, Center = new Vector3(0f, BeamLength / 2f, 0f), IsTrigger = true, Layer = GameLayers.Weapon });
        AddBolt(beam, "Bolt", MainBolt, 0.22f, BoltLight);
        AddBolt(beam, "Side Bolt", SideBolt, 0.15f, BoltGlow);

        var atPlayer = beam.Add(new ParticleBurst { Count = 20, Color = BoltGlow, Speed = 5f, Lifetime = 0.5f, Size = 0.18f });
        var middle = beam.CreateChild("Middle");
        middle.LocalPosition = new Vector3(0f, BeamLength / 2f, 0f);
        var atMiddle = middle.Add(new ParticleBurst { Count = 14, Color = BoltLight, Speed = 3f, Lifetime = 0.5f, Size = 0.14f });
        var end = beam.CreateChild("Far End");
        end.LocalPosition = new Vector3(0f, BeamLength, 0f);
        var atEnd = end.Add(new ParticleBurst { Count = 14, Color = BoltGlow, Speed = 4f, Lifetime = 0.5f, Size = 0.18f });
        beam.Add(new LightningRay { Enabled = false, particles = [atPlayer, atMiddle, atEnd] });
    }, active: false);

    /// <summary>A jagged line of thin boxes up the beam, from joint to joint.</summary>
    private static void AddBolt(Entity beam, string name, Vector2[] kinks, float thickness, Rgba color)
    {
        var step = BeamLength / (kinks.Length - 1);
        for (var i = 0; i + 1 < kinks.Length; i++)
        {
            var from = new Vector3(kinks[i].X, step * i, kinks[i].Y);
            var to = new Vector3(kinks[i + 1].X, step * (i + 1), kinks[i + 1].Y);
            var along = to - from;
            var length = along.Length();
            var axis = Vector3.Cross(Vector3.UnitY, along);
            var segment = beam.CreateChild(name);
            segment.LocalPosition = (from + to) / 2f;
            segment.LocalRotation = axis.LengthSquared() < 1e-12f
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(along.Y / length));
            segment.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(thickness, length, thickness), Color = color });
        }
    }
}
