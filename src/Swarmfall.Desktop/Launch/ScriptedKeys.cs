using Swarmfall.Desktop.Shell;

namespace Swarmfall.Desktop.Launch;

/// <summary>For scripted runs: the window keys pressed on set frames, as if the player pressed them.</summary>
public sealed class ScriptedKeys(int? escapeAt, int? settingsAt)
{
    /// <param name="frame">The frame being run, counted from 1.</param>
    public ShellInput Apply(int frame, ShellInput input) => input with
    {
        Escape = input.Escape || frame == escapeAt,
        OpenSettings = input.OpenSettings || frame == settingsAt,
    };
}
