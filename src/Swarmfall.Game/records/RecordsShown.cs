namespace Swarmfall.Game.Records;

/// <summary>
/// What the menu shows of the records, set by the front end, which keeps the history file and reads
/// the date: the game never reads the wall clock.
/// </summary>
public static class RecordsShown
{
    public static RunHistory History { get; set; } = RunHistory.Empty;

    /// <summary>Today's date (UTC), which picks the daily run.</summary>
    public static DateOnly Today { get; set; }
}
