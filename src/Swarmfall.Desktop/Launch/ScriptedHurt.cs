using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform;

namespace Swarmfall.Desktop.Launch;

/// <summary>For looking at the hit feedback: on one frame the player takes an enemy's blow through its own damage path.</summary>
public sealed class ScriptedHurt(int frame)
{
    private bool done;

    /// <summary>Call after each frame the engine ran.</summary>
    public void ApplyWhenDue(Engine engine)
    {
        if (done || engine.Clock.FrameCount < frame || engine.World?.FindComponent<PlayerHealth>() is not { } health)
        {
            return;
        }

        done = true;
        health.TakeDamage(Damages.baseEnemyDamage, isCritical: false);
    }
}
