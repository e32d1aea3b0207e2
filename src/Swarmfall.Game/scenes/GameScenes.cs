/*
 * Lists the scene definitions in build order; the constants repeat each one's position in the
 * list, so a reordering must change both.
 */
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int LaunchIndex = 0;
    public const int MenuIndex = 1;
    public const int ArenaIndex = 2;

    public static IReadOnlyList<SceneDefinition> Create() =>
    [
        new SceneDefinition("Launch", LaunchScene.Build),
        new SceneDefinition("Menu", MenuScene.Build),
        new SceneDefinition("Arena", ArenaScene.Build),
    ];
}
