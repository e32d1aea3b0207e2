using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// One nearest-enemy shot, from the "Arrow" pool. It flies straight towards and past the point
/// where its target stood when it was fired, bursts on the first enemy it meets and goes back to
/// the pool half a second later, or two seconds after it was fired if it meets nothing. Its
/// trigger stays live after the burst, so enemies walking into it in that half second are hit too.
/// </summary>
public sealed class Arrow : Behaviour
{
    public const float FlightSeconds = 2f;
    public const float AfterHitSeconds = 0.5f;

    /// <summary>The aim point given at the shot: where the target stood.</summary>
    public Vector3 direction;

    /// <summary>The target's rotation at the shot.</summary>
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>Distance flown per physics step (not per second).</summary>
    public float speed = 0.5f;

    /// <summary>Played on every hit.</summary>
    public List<ParticleBurst> fireParticles = [];

    /// <summary>The fire trail, shown while the arrow flies.</summary>
    public Entity? firePart;

    private bool isMoving;

    /// <summary>Aim point minus the spawn point, kept as given (not normalised).</summary>
    private Vector3 dir;

    /// <summary>Called by the launcher right after it takes this copy from the pool.</summary>
    public void Spawned(Vector3 Direction, Quaternion rotation)
    {
        isMoving = true;
        direction = Direction;
        Rotation = rotation;
        dir = direction - Entity.Position;
        Entity.Rotation = Rotation;
        CallLater(nameof(Die), FlightSeconds);
        firePart?.SetActive(true);
    }

    /// <summary>Back to the pool. Only ever run as a delayed call; the earliest one due wins.</summary>
    public void Die() => Entity.SetActive(false);

    protected override void OnPhysicsStep()
    {
        if (!isMoving)
        {
            return;
        }

        var length = dir.Length();
        var heading = length > 1e-5f ? dir / length : Vector3.Zero;
        Entity.Position += heading * speed;

        // An arrow with nowhere to go keeps the rotation it was given.
        if (length > 1e-5f)
        {
            Entity.Rotation = Rotations.Look(heading);
        }
    }

    protected override void OnTriggerBegin(Volume other)
    {
        var hit = other.Entity;
        if (hit.Tag != Pools.EnemyTag)
        {
            return;
        }

        if (hit.GetInParents<IDamageable>() is { } target)
        {
            DamageRoll.Hit(target, Damages.baseClosestDamage, Engine.Random, Weapon.Arrow);
        }

        for (var i = 0; i < fireParticles.Count; i++)
        {
            fireParticles[i].Play();
        }

        firePart?.SetActive(false);
        isMoving = false;
        CallLater(nameof(Die), AfterHitSeconds);
    }
}
