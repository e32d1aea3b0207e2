namespace Swarmfall.Desktop.Shell;

/// <summary>What the window must do after the shell has read a frame's keys.</summary>
public enum ShellCommand
{
    None,
    QuitGame,

    /// <summary>Leave the run for the main menu, through the engine's scene load.</summary>
    QuitToMenu,

    /// <summary>End the run as a death does: the death panel with the run's summary, its kills paid.</summary>
    EndRun,
}
