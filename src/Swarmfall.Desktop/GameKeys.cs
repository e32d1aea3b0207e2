using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop;

/// <summary>Keys that reach into the arena: the stats panel's key shows it; with developer tools on, F8 opens and closes the weapon panel.</summary>
public static class GameKeys
{
    public static void Handle(Engine engine, in ControlFrame controls, bool developer)
    {
        if (engine.World is not { BuildIndex: GameScenes.ArenaIndex } world)
        {
            return;
        }

        if (controls.WasPressed(ControlAction.StatsPanel))
        {
            ArenaAugments.ToggleStats(world);
        }

        if (developer && Raylib.IsKeyPressed(KeyboardKey.F8))
        {
            ArenaAugments.ToggleWeaponPanel(world);
        }
    }
}
