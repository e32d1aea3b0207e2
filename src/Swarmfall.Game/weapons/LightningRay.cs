using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The lightning beam. While switched on it lies in the direction drawn at the switch-on, lists the
/// enemies inside its volume in order of entry and hits each listed entry five times a second with
/// the flat <see cref="Damages.basePiercingDamage"/>: no passive bonus, never critical.
/// </summary>
public sealed class LightningRay : Behaviour
{
    public const float TickSeconds = 0.2f;

    /// <summary>The enemies inside since the switch-on, in order of entry; an enemy entering twice is listed twice.</summary>
    public List<Entity> enemies = [];

    /// <summary>Played at every switch-on.</summary>
    public List<ParticleBurst> particles = [];

    private readonly RayTicks ticks;

    /// <summary>The damage routine, kept between switch-ons and restarted at each.</summary>
    private Routine? dealing;

    public LightningRay() => ticks = new RayTicks(this);

    /// <summary>The physics step count when the ray was switched on.</summary>
    private long switchedOnAtStep;

    protected override void OnEnabled()
    {
        switchedOnAtStep = Engine.StepCount;
        dealing = dealing is null ? StartRoutine(ticks) : RestartRoutine(dealing);
        for (var i = 0; i < particles.Count; i++)
        {
            particles[i].Play();
        }

        // 90 degrees of pitch after a whole-degree roll: a beam along its local up axis lies flat,
        // pointing in a random horizontal direction.
        var roll = Engine.Random.Range(0, 360);
        Entity.Rotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, roll * MathF.PI / 180f);
    }

    protected override void OnDisabled()
    {
        StopRoutine(dealing);
        enemies.Clear();
    }

    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag != Pools.EnemyTag)
        {
            return;
        }

        enemies.Add(hit);

        // The physics reports what already stood in the beam at the switch-on only at its first step,
        // after the switch-on's tick has found the list empty. Those enemies count as entering at the
        // switch-on, so they take that tick now.
        if (Engine.StepCount == switchedOnAtStep)
        {
            Hit(hit);
        }
    }

    protected override void OnTriggerEnd(Volume other)
    {
        if (other.Entity.Tag == Pools.EnemyTag)
        {
            enemies.Remove(other.Entity);
        }
    }

    /// <summary>One tick: every listed entry is hit once.</summary>
    internal void Tick()
    {
        // By index over the current length; no trigger event runs while the tick walks it.
        for (var i = 0; i < enemies.Count; i++)
        {
            Hit(enemies[i]);
        }
    }

    private static void Hit(Entity enemy)
    {
        if (enemy.GetInParents<IDamageable>() is { } target)
        {
            DamageRoll.HitFlat(target, Damages.basePiercingDamage, Weapon.LightningRay);
        }
    }
}
