using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The launch scene. For now it leads straight on to the arena.</summary>
public static class LaunchScene
{
    public static void Build(World world)
    {
    }
}
