using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The nova area: every enemy its volume meets while the sequencer has it switched on takes one
/// hit. It owns the area's size; the area keeps its authored scale until the first
/// <see cref="ChangeNovaRadius"/>.
/// </summary>
public sealed class NovaAttack : Behaviour
{
    public const float StartRadius = 1f;

    /// <summary>The area's uniform scale before the passive radius increase.</summary>
    public static float novaRadius = StartRadius;

    private bool firstEnabled;

    /// <summary>Rescales the area to the nova radius plus the passive increase; only the card calls it.</summary>
    public void ChangeNovaRadius() => Entity.LocalScale = new Vector3(novaRadius + PassiveAugment.radiusIncrease);

    protected override void OnEnabled()
    {
        if (firstEnabled)
        {
            return;
        }

        firstEnabled = true;
        novaRadius = StartRadius;
    }

    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag == Pools.EnemyTag && hit.GetInParents<IDamageable>() is { } target)
        {
            DamageRoll.Hit(target, Damages.baseNovaDamage, Engine.Random, Weapon.Nova);
        }
    }
}
