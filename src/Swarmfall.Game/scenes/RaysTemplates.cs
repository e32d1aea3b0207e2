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

    public static readonly Rgba RayLight = Rgba.FromBytes(255, 250, 220);
    public static readonly Rgba RayGlow = Rgba.FromBytes(255, 214, 110);
    public static readonly Rgba BeamCore = Rgba.FromBytes(235, 245, 255);
    public static readonly Rgba BeamGlow = Rgba.FromBytes(110, 160, 255);
    public static readonly Rgba BeamArc = Rgba.FromBytes(175, 205, 255);

    public static EntityTemplate PiercingRay() => new("Piercing Ray", ray =>
    {
        var middle = new Vector3(0f, 0f, RayLength / 2f);
        ray.Add(new BoxVolume { Size = new Vector3(RayWidth, RayHeight, RayLength), Center = middle, IsTrigger = true, Layer = GameLayers.Weapon });
        ray.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(0.16f, 0.16f, RayLength), Offset = middle, Color = RayLight });
        ray.CreateChild("Glow").Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(0.55f, 0.55f, RayLength), Offset = middle, Color = RayGlow.WithAlpha(0.35f) });

        // An arrowhead at the far end; the cone's tip turns from +y to +z.
        var tip = ray.CreateChild("Tip");
        tip.LocalPosition = new Vector3(0f, 0f, RayLength);
        tip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        tip.Add(new ShapeLook { Shape = LookShape.Cone, Size = new Vector3(0.45f, 0.7f, 0.45f), Color = RayLight });

        var flash = ray.Add(new ParticleBurst { Count = 18, Color = RayGlow, Speed = 6f, Lifetime = PiercingArrow.LifeSeconds, Size = 0.16f });
        ray.Add(new PiercingArrow { lightEffect = flash });
    });

    /// <summary>The beam object, inactive: its launcher makes it active at every switch-on.</summary>
    public static EntityTemplate LightningBeam() => new("Lightning Beam", beam =>
    {
        var middle = new Vector3(0f, BeamLength / 2f, 0f);
        beam.Add(new CapsuleVolume { Radius = BeamRadius, Height = BeamLength, Center = middle, IsTrigger = true, Layer = GameLayers.Weapon });
        beam.Add(new ShapeLook { Shape = LookShape.Cylinder, Size = new Vector3(0.22f, BeamLength, 0.22f), Offset = middle, Color = BeamCore });
        beam.CreateChild("Glow").Add(new ShapeLook
        {
            Shape = LookShape.Cylinder,
            Size = new Vector3(BeamRadius * 2f, BeamLength, BeamRadius * 2f),
            Offset = middle,
            Color = BeamGlow.WithAlpha(0.4f),
        });

        // Rings of charge around the beam, so it reads as lightning rather than a pole.
        for (var i = 1; i <= 3; i++)
        {
            var arc = beam.CreateChild("Arc");
            arc.LocalPosition = new Vector3(0f, BeamLength * i / 4f, 0f);
            arc.Add(new ShapeLook { Shape = LookShape.Torus, Size = new Vector3(1.2f, 0.3f, 1.2f), Color = BeamArc.WithAlpha(0.7f) });
        }

        var atPlayer = beam.Add(new ParticleBurst { Count = 20, Color = BeamArc, Speed = 5f, Lifetime = 0.5f, Size = 0.18f });
        var end = beam.CreateChild("Far End");
        end.LocalPosition = new Vector3(0f, BeamLength, 0f);
        var atEnd = end.Add(new ParticleBurst { Count = 14, Color = BeamGlow, Speed = 4f, Lifetime = 0.5f, Size = 0.18f });
        beam.Add(new LightningRay { Enabled = false, particles = [atPlayer, atEnd] });
    }, active: false);
}
