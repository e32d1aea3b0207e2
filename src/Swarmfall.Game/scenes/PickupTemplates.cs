using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The health and magnet pickups: a trigger that only the player's pick sphere meets and a look;
/// the player's own components react to the tags.
/// </summary>
public static class PickupTemplates
{
    public const int HealthPoolSize = 4;
    public const int MagnetPoolSize = 4;
    public const float TriggerRadius = 0.6f;

    public static readonly Rgba HealthColor = Palette.HealthPickup;
    public static readonly Rgba MagnetColor = Palette.MagnetPickup;

    public static EntityTemplate Health { get; } = new(BuffSpawner.HealthTag, BuildHealth, tag: BuffSpawner.HealthTag);

    public static EntityTemplate Magnet { get; } = new(BuffSpawner.MagnetTag, BuildMagnet, tag: BuffSpawner.MagnetTag);

    public static void BuildHealth(Entity pickup) => Build(pickup, LookShape.Box, HealthColor);

    public static void BuildMagnet(Entity pickup) => Build(pickup, LookShape.Torus, MagnetColor);

    private static void Build(Entity pickup, LookShape shape, Rgba color)
    {
        pickup.Add(new SphereVolume { Radius = TriggerRadius, IsTrigger = true, Layer = GameLayers.Pickup });
        var look = pickup.CreateChild("Look");
        look.LocalPosition = new Vector3(0f, -0.4f, 0f);
        look.Add(new ShapeLook { Shape = shape, Size = new Vector3(0.7f, 0.7f, 0.7f), Color = color });

        // Spins in place so it catches the eye among the gems.
        look.Add(new RotateAround());
    }
}
