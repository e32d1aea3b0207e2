using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The scene data of the nearest-enemy fireball and the torus orb.</summary>
public static class WeaponTemplates
{
    /// <summary>Per physics step: 25 units a second, so a shot crosses the visible arena in about a second.</summary>
    public const float ArrowSpeed = 0.5f;

    /// <summary>
    /// A step of 0.5 is shorter than this sphere's diameter plus the thinnest enemy's (0.7 + 0.84),
    /// so an arrow aimed at an enemy always ends some step inside it and cannot skip past.
    /// </summary>
    public const float ArrowRadius = 0.35f;

    /// <summary>
    /// The fastest orb (5 units out at 243 degrees a second) moves about 0.42 units a step, well
    /// under this sphere's diameter plus the thinnest enemy's.
    /// </summary>
    public const float OrbRadius = 0.45f;

    public static readonly Rgba FireColor = Palette.WeaponAmber;
    public static readonly Rgba EmberColor = Palette.WeaponCream;
    public static readonly Rgba OrbColor = Palette.WeaponGold;

    public static EntityTemplate Arrow() => new("Arrow", arrow =>
    {
        arrow.Add(new SphereVolume { Radius = ArrowRadius, IsTrigger = true, Layer = GameLayers.Weapon });
        arrow.Add(new ShapeLook { Shape = LookShape.Sphere, Size = new Vector3(0.45f), Color = EmberColor });
        var impact = arrow.Add(new ParticleBurst { Count = 16, Color = FireColor, Speed = 5f, Lifetime = 0.4f, Size = 0.2f });

        // The trail streams behind the fireball: a cone whose tip points back along -z.
        var trail = arrow.CreateChild("Fire Trail");
        trail.LocalPosition = new Vector3(0f, 0f, -0.45f);
        trail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        trail.Add(new ShapeLook { Shape = LookShape.Cone, Size = new Vector3(0.4f, 0.9f, 0.4f), Color = FireColor });

        arrow.Add(new Arrow { speed = ArrowSpeed, fireParticles = [impact], firePart = trail });
    });

    public static EntityTemplate TorusOrb() => new("Torus Orb", orb =>
    {
        orb.Add(new SphereVolume { Radius = OrbRadius, IsTrigger = true, Layer = GameLayers.Weapon });
        orb.Add(new ShapeLook { Shape = LookShape.Sphere, Size = new Vector3(0.6f), Color = OrbColor });
        var halo = orb.CreateChild("Halo");
        halo.Add(new ShapeLook { Shape = LookShape.Torus, Size = new Vector3(1f, 0.25f, 1f), Color = OrbColor.WithAlpha(0.6f) });
        orb.Add(new TorusDamage());
    });
}
