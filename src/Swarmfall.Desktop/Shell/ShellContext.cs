namespace Swarmfall.Desktop.Shell;

/// <summary>What the shell needs to know of the scene this frame.</summary>
/// <param name="SceneIndex">The loaded scene's build index, or −1 before the first.</param>
/// <param name="SettingsButtonShown">The main menu shows the window's Settings button (nothing covers it).</param>
/// <param name="RunOver">The run in the arena has ended: its death or win panel is showing.</param>
public readonly record struct ShellContext(int SceneIndex, bool SettingsButtonShown, bool RunOver = false);
