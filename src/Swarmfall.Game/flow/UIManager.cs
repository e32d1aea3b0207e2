using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>The run's on-screen bookkeeping. For now: the kill counter.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>Enemies that finished dying in this run.</summary>
    public static int enemiesKilled;
}
