using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The launch scene: for now it leads straight on to the main menu.</summary>
public static class LaunchScene
{
    public static void Build(World world) =>
        world.Create("Launcher").Add(new LoadSceneOnStart { buildIndex = GameScenes.MenuIndex });
}
