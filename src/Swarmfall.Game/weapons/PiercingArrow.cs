using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// One light ray from the "PiercingArrow" pool. It stands where it was placed, at a random heading,
/// for 0.3 seconds and hurts every enemy that enters it in that time; no hit uses it up.
/// </summary>
public sealed class PiercingArrow : Behaviour
{
    public const float LifeSeconds = 0.3f;

    /// <summary>Base damage of every ray hit, copied from <see cref="Damages.basePiercingDamage"/>.</summary>
    public static int piercingDamage = 5;

    /// <summary>The ray's light, played when the ray is placed.</summary>
    public ParticleBurst? lightEffect;

    /// <summary>Called by the launcher right after it takes this copy from the pool.</summary>
    public void Spawn()
    {
        Engine.Log.Write("Spawned");

        // Copied at every placement: copied only at a copy's first activation, the damage would stop
        // following the card once every pooled ray had been out once.
        piercingDamage = Damages.basePiercingDamage;

        // A uniform heading about the vertical axis: a random rotation with its tilt taken out.
        var drawn = Engine.Random.Rotation();
        Entity.Rotation = Quaternion.Normalize(new Quaternion(0f, drawn.Y, 0f, drawn.W));
        lightEffect?.Play();
        CallLater(nameof(Die), LifeSeconds);
    }

    /// <summary>Back to the pool. Only ever run as the delayed call "Die".</summary>
    public void Die()
    {
        Engine.Log.Write("Died");
        Entity.SetActive(false);
    }

    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag == Pools.EnemyTag && hit.GetInParents<IDamageable>() is { } target)
        {
            DamageRoll.Hit(target, piercingDamage, Engine.Random, Weapon.PiercingArrow);
        }
    }
}
