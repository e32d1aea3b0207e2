using Raylib_cs;
using Swarmfall.Game.Replays;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop;

/// <summary>Keys that reach into the arena: Tab shows the stats panel; with developer tools on, F8 opens and closes the weapon panel.</summary>
public static class GameKeys
{
    public static void Handle(Engine engine, bool developer, ReplayRecorder? recorder = null)
    {
        if (engine.World is not { BuildIndex: GameScenes.ArenaIndex } world)
        {
            return;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            ArenaAugments.ToggleStats(world);
            recorder?.Note(ReplayAction.ToggleStats);
        }

        if (developer && Raylib.IsKeyPressed(KeyboardKey.F8))
        {
            ArenaAugments.ToggleWeaponPanel(world);
        }
    }
}
