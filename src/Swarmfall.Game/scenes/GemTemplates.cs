using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The five experience gems; each copy's tag is its pool tag. Each is a cut crystal, in the
/// palette's blues and violets, which no enemy wears; rarer gems are bigger and paler.
/// </summary>
public static class GemTemplates
{
    public static IReadOnlyList<(string Tag, Rgba Color, float Size, int PoolSize)> Kinds { get; } =
    [
        ("Experience", Palette.Gems[0], 0.45f, 160),
        ("Experience1", Palette.Gems[1], 0.55f, 110),
        ("Experience2", Palette.Gems[2], 0.65f, 80),
        ("Experience3", Palette.Gems[3], 0.75f, 60),
        ("Experience4", Palette.Gems[4], 0.9f, 20),
    ];

    public static EntityTemplate Template(string tag, Rgba color, float size) => new(tag, gem =>
    {
        gem.Add(new SphereVolume { Radius = 0.5f, IsTrigger = true, Layer = GameLayers.Gem });
        gem.Add(new Experience());
        var look = gem.CreateChild("Look");
        look.LocalPosition = new Vector3(0f, -0.4f, 0f);
        look.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // As tall as the cube it replaced (1.4 × its width).
        look.Add(new ShapeLook { Shape = LookShape.Crystal, Size = new Vector3(size, size * 1.4f, size), Color = color });
    }, tag: tag);
}
