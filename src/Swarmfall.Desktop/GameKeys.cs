using Raylib_cs;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop;

/// <summary>Keys that reach into the arena: Tab shows the stats panel, F8 opens the developer weapon panel.</summary>
public static class GameKeys
{
    public static void Handle(Engine engine)
    {
        if (engine.World is not { BuildIndex: GameScenes.ArenaIndex } world)
        {
            return;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            ArenaAugments.ToggleStats(world);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F8))
        {
            ArenaAugments.OpenWeaponPanel(world);
        }
    }
}
