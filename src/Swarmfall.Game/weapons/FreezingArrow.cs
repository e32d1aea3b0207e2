using System.Numerics;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// A harmless frost bolt of <see cref="FreezingProjectile"/>: it flies along its direction for two
/// seconds and goes back to the pool. It neither hurts nor slows, so it needs no trigger of its own.
/// </summary>
public sealed class FreezingArrow : Behaviour
{
    public const float StartSpeed = 0.3f;
    public const float LifeSeconds = 2f;

    /// <summary>Flight direction set by the launcher; not normalised.</summary>
    public Vector3 direction;

    /// <summary>Multiplies the direction into the distance flown per physics step.</summary>
    public float speed = StartSpeed;

    /// <summary>Called by the launcher after it has set <see cref="direction"/>.</summary>
    public void Spawn()
    {
        if (direction.LengthSquared() > 0f)
        {
            Entity.Rotation = Rotations.Look(direction);
        }

        CallLater(nameof(Die), LifeSeconds);
    }

    /// <summary>Back to the pool; only ever run as the delayed call "Die".</summary>
    public void Die() => Entity.SetActive(false);

    protected override void OnPhysicsStep() => Entity.Position += direction * speed;
}
