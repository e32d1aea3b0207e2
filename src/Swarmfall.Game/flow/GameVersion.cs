namespace Swarmfall.Game.Flow;

/// <summary>The version the menu shows in its corner; the front end sets it once at start.</summary>
public static class GameVersion
{
    public static string Text { get; set; } = "";
}
