using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>The run's kill counter and damage ledger, cleared when the arena loads.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>Enemies that finished dying in this run.</summary>
    public static int enemiesKilled;

    protected override void OnCreated()
    {
        enemiesKilled = 0;
        DamageDealt.Clear();
    }
}
