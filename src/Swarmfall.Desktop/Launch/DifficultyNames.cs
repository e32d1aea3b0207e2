using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Launch;

/// <summary>The difficulties' names on the command line and in the files the window keeps.</summary>
public static class DifficultyNames
{
    public const string Standard = "standard";
    public const string Gentle = "gentle";

    public static string Of(Difficulty difficulty) => difficulty == Difficulty.Gentle ? Gentle : Standard;

    /// <summary>The difficulty <paramref name="name"/> stands for, or null when it is neither name.</summary>
    public static Difficulty? Named(string? name) => name switch
    {
        Standard => Difficulty.Standard,
        Gentle => Difficulty.Gentle,
        _ => null,
    };
}
