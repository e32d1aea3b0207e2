/*
 * Holds the game's title as a constant, compiled into whatever uses it.
 */
namespace Swarmfall.Game;

public static class GameInfo
{
    public const string Title = "Swarmfall";
}
