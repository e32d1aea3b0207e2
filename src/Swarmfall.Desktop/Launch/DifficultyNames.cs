using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Launch;

/// <summary>The difficulties' names on the command line and in the files the window keeps.</summary>
public static class DifficultyNames
{
    public const string Standard = "standard";
    public const string Gentle = "gentle";

    public static string Of(Difficulty difficulty) => difficulty == Difficulty.Gentle ? Gentle : Standard;
}
