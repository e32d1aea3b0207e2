using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The main menu: for now it starts a run in the arena at once.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        var menu = world.Create("Menu");
        menu.Add(new LoadCoins());
        menu.Add(new LoadSceneOnStart { buildIndex = GameScenes.ArenaIndex });
    }
}
