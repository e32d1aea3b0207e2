using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The main menu. For now it leads straight on to the arena.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
    }
}
