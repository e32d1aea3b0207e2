namespace Swarmfall.Desktop.Launch;

/// <summary>
/// Every exit code of every command. A refusal is said first on stderr in one "Swarmfall: ..." line.
/// A settings or history file that had to be set aside is a warning only: play goes on and the
/// start still ends with <see cref="Done"/>.
/// </summary>
public static class ExitCodes
{
    /// <summary>What was asked for was done.</summary>
    public const int Done = 0;

    /// <summary>
    /// Something named on the command line or needed by the start could not be used: a file or folder
    /// (missing, a folder, a device, a pipe, too large, unreadable, not what it should hold), the save
    /// file, the display; or a command's check failed (a run that did not complete, a goal missed).
    /// </summary>
    public const int Refused = 1;

    /// <summary>The command line itself is wrong: an unknown option, a missing, empty or malformed value, an option given twice.</summary>
    public const int Usage = 2;
}
