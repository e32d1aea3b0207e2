using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The frost field: after a warm-up of one second it slows every listed enemy by the slow rate for
/// one second, once a second; it deals no damage. It does nothing until its object is first
/// switched on; placed under the player it travels with the player.
/// </summary>
public sealed class FrozenField : EnemyField
{
    public const float StartRadius = 1f;
    public const float WarmUpSeconds = 1f;
    public const float TickSeconds = 1f;
    public const int SlowSeconds = 1;

    /// <summary>The field's size before the passive increase, which is added to it directly.</summary>
    public static float frostRadius = StartRadius;

    /// <summary>Shows which enemies are slowed; looks only.</summary>
    public FrostMarks? marks;

    /// <summary>One slowing tick; the slowing pass leaves the list as it is.</summary>
    public void inflictDamage()
    {
        for (var i = 0; i < potentialTargets.Count; i++)
        {
            var enemy = potentialTargets[i];
            if (enemy.IsActive && enemy.GetInParents<ISlowable>() is { } target)
            {
                target.slow(SlowSeconds, Damages.slowRate);
                marks?.Mark(enemy, SlowSeconds);
            }
        }

        DropInactiveTargets();
    }

    /// <summary>The field's start: the first time its object is active, inside the call that switched it on.</summary>
    protected override void OnCreated()
    {
        frostRadius = StartRadius;
        StartRoutine(DealDamage());
    }

    /// <summary>Named for the holy field's routine, though it only slows.</summary>
    private IEnumerator<Wait> DealDamage()
    {
        yield return Wait.Seconds(WarmUpSeconds);
        inflictDamage();
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);

            // Until this second tick the field keeps its authored scale.
            Entity.LocalScale = new Vector3(frostRadius + PassiveAugment.radiusIncrease);
            inflictDamage();
        }
    }
}
