using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Player;

/// <summary>The player's level. Experience collection and level-ups build on this.</summary>
public sealed class PlayerLevelManager : Behaviour
{
    /// <summary>The current level of the run; returning enemies grow tougher with it.</summary>
    public static int playerLevel = 1;
}
