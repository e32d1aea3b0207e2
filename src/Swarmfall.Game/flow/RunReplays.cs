namespace Swarmfall.Game.Flow;

/// <summary>
/// The replay of the run that just ended, as the front end keeps it: where its file is and how to
/// keep a copy. The end panels show the path and offer the copy.
/// </summary>
public static class RunReplays
{
    /// <summary>The file of the last ended run's replay, or null when none was kept.</summary>
    public static string? LastPath { get; set; }

    /// <summary>Keeps a copy of the last replay under a name of its own; says where, or why not. Null when the front end keeps no replays.</summary>
    public static Func<string>? SaveCopy { get; set; }
}
