using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// A harmless arrow of <see cref="MultiArrow"/>: it flies straight on with no lifetime until the
/// pool hands the copy out again. It deals no damage, so it needs no trigger of its own.
/// </summary>
public sealed class DirectionalArrow : Behaviour
{
    public const float StartSpeed = 0.4f;

    /// <summary>Aim point minus spawn point.</summary>
    public Vector3 dir;

    /// <summary>Distance flown per physics step (not per second).</summary>
    public float speed = StartSpeed;

    /// <summary>Called by the launcher right after it takes this copy from the pool.</summary>
    public void Spawned(Vector3 Dir, Quaternion rot)
    {
        dir = Dir - Entity.Position;
        Entity.Rotation = rot;
    }

    protected override void OnPhysicsStep()
    {
        var length = dir.Length();
        if (length > 1e-5f)
        {
            Entity.Position += dir / length * speed;
        }
    }
}
