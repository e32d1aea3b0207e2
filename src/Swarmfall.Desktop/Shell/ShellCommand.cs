namespace Swarmfall.Desktop.Shell;

/// <summary>What the window must do after the shell has read a frame's keys.</summary>
public enum ShellCommand
{
    None,
    QuitGame,

    /// <summary>Leave the run for the main menu, through the engine's scene load.</summary>
    QuitToMenu,
}
