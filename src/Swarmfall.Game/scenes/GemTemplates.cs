using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The five experience gems; each copy's tag is its pool tag. Rarer gems are bigger and warmer.</summary>
public static class GemTemplates
{
    public static IReadOnlyList<(string Tag, Rgba Color, float Size, int PoolSize)> Kinds { get; } =
    [
        ("Experience", Rgba.FromBytes(80, 170, 255), 0.45f, 160),
        ("Experience1", Rgba.FromBytes(90, 230, 140), 0.55f, 110),
        ("Experience2", Rgba.FromBytes(250, 220, 80), 0.65f, 80),
        ("Experience3", Rgba.FromBytes(255, 110, 90), 0.75f, 60),
        ("Experience4", Rgba.FromBytes(220, 120, 255), 0.9f, 20),
    ];

    public static EntityTemplate Template(string tag, Rgba color, float size) => new(tag, gem =>
    {
        gem.Add(new SphereVolume { Radius = 0.5f, IsTrigger = true, Layer = GameLayers.Gem });
        gem.Add(new Experience());
        var look = gem.CreateChild("Look");
        look.LocalPosition = new Vector3(0f, -0.4f, 0f);
        look.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        look.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(size, size * 1.4f, size), Color = color });
    }, tag: tag);
}
