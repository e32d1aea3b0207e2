using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The holy field: after a warm-up of one second it deals the holy damage, with the passive damage
/// bonus but never critical, to every listed enemy five times a second. It does nothing until its
/// object is first switched on; placed under the player it travels with the player.
/// </summary>
public sealed class PosionField : EnemyField
{
    public const float StartRadius = 1f;
    public const float WarmUpSeconds = 1f;
    public const float TickSeconds = 0.2f;

    /// <summary>The field's size before the passive increase, which counts here as a percentage.</summary>
    public static float holyRadius = StartRadius;

    /// <summary>One damage tick; the damage pass leaves the list as it is.</summary>
    public void inflictDamage()
    {
        for (var i = 0; i < potentialTargets.Count; i++)
        {
            var enemy = potentialTargets[i];
            if (enemy.IsActive && enemy.GetInParents<IDamageable>() is { } target)
            {
                DamageRoll.HitWithBonusOnly(target, Damages.baseHolyDPS, Weapon.HolyField);
            }
        }

        DropInactiveTargets();
    }

    /// <summary>The field's start: the first time its object is active, inside the call that switched it on.</summary>
    protected override void OnCreated()
    {
        holyRadius = StartRadius;
        Engine.Log.Write(NumberText.Of(Damages.baseHolyDPS));
        StartRoutine(DealDamage());
    }

    private IEnumerator<Wait> DealDamage()
    {
        yield return Wait.Seconds(WarmUpSeconds);
        inflictDamage();
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);

            // Until this second tick the field keeps its authored scale.
            Entity.LocalScale = new Vector3(holyRadius * (PassiveAugment.radiusIncrease + 100f) / 100f);
            inflictDamage();
        }
    }
}
