using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop.Shell;

/// <summary>
/// One window frame of game: the shell reads its keys first, then the engine runs its frame unless
/// an overlay was open at the start of the frame or is open at its end. A paused run is frozen
/// whole, with no frame ticks, physics steps, routines or tweens, because the engine is not run at
/// all: its time scale is left to the game. The frames that open and close an overlay are not run
/// either, so the key or click that closed it never reaches the game. Nothing of the time spent
/// paused is fed to the engine afterwards: each frame passes only its own duration.
/// </summary>
public sealed class ShellLoop(Engine engine, WindowShell shell)
{
    public WindowShell Shell => shell;

    /// <summary>Told when the player ends a run from the pause menu, so the run's replay does it too.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>The engine ran this frame (false while frozen behind an overlay).</summary>
    public bool EngineRan { get; private set; }

    /// <summary>Runs one frame; false when the game should quit.</summary>
    /// <param name="realSeconds">The frame's real duration, for the engine.</param>
    /// <param name="game">The devices as the game reads them.</param>
    /// <param name="keys">The devices as the overlays read them.</param>
    public bool Step(float realSeconds, in InputFrame game, in ShellInput keys)
    {
        EngineRan = false;
        var wasOpen = shell.Open != Overlay.None;
        // Only the pause menu's Quit to menu asks whether the run is over, so only then is it looked up.
        var runOver = shell.Open is Overlay.Pause or Overlay.EndRunQuestion && RunEnding.IsOver(engine.World);
        var command = shell.Update(keys, new ShellContext(engine.World?.BuildIndex ?? -1, MenuButtonShown(engine), runOver));
        switch (command)
        {
            case ShellCommand.QuitGame:
                return false;
            case ShellCommand.QuitToMenu:
                // As the game's own buttons do it: a load at the end of a frame. A frame of no time
                // moves nothing of the run it ends.
                engine.LoadScene(GameScenes.MenuIndex);
                engine.RunFrame(0f, InputFrame.None);
                EngineRan = true;
                return true;
            case ShellCommand.EndRun when engine.World is { } world:
                // The death panel opens within the frozen frame; the run goes on behind it from the next.
                RunEnding.End(world);
                Recorder?.Note(ReplayAction.EndRun);
                return true;
        }

        if (wasOpen || shell.Open != Overlay.None)
        {
            return true;
        }

        engine.RunFrame(realSeconds, game);
        EngineRan = true;
        return true;
    }

    /// <summary>The window's Settings button shows on the main menu while nothing covers the menu.</summary>
    public static bool MenuButtonShown(Engine engine)
    {
        if (engine.World is not { BuildIndex: GameScenes.MenuIndex } world)
        {
            return false;
        }

        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveSelf && root.Name is MenuWidgets.LoadingScreenName or MenuWidgets.ConfirmPanelName or RecordsWidgets.PanelName)
            {
                return false;
            }
        }

        return true;
    }
}
