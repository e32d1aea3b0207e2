using Swarmfall.Game.Core;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// One orb of the torus. Every entry of an enemy into the orb's volume is one hit, with no
/// cooldown: an enemy standing on the ring is hit by each orb that sweeps through it.
/// </summary>
public sealed class TorusDamage : Behaviour
{
    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag == Pools.EnemyTag && hit.GetInParents<IDamageable>() is { } target)
        {
            DamageRoll.Hit(target, Damages.baseTorusDamage, Engine.Random, Weapon.Torus);
        }
    }
}
