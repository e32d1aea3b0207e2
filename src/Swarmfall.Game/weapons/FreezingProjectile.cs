using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// Shoots one harmless frost bolt at a time around the compass, clockwise seen from above and
/// starting forward, then waits its cooldown, for the rest of the scene once first switched on.
/// No passive shortens the cooldown. Only the developer weapon panel switches it on.
/// </summary>
public sealed class FreezingProjectile : Behaviour, ActiveSkills
{
    public const string ArrowPoolTag = "FreezingArrow";

    /// <summary>
    /// Forward (+z), forward-right, right, … forward-left. The diagonals are left unnormalised, so
    /// diagonal bolts fly √2 times as fast.
    /// </summary>
    public static readonly Vector3[] Directions =
    [
        new(0f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, 0f), new(1f, 0f, -1f),
        new(0f, 0f, -1f), new(-1f, 0f, -1f), new(-1f, 0f, 0f), new(-1f, 0f, 1f),
    ];

    /// <summary>Pause after each shot; scene data.</summary>
    public float coolDown = 0.25f;

    /// <summary>Index of the next direction.</summary>
    public int currentDir;

    private bool switchedOn;

    public void Activate()
    {
        var bolt = Pools.Instance?.SpawnFromPool(ArrowPoolTag, Entity.Position, Quaternion.Identity)?.Get<FreezingArrow>();
        if (bolt is not null)
        {
            bolt.direction = Directions[currentDir];
            bolt.Spawn();
            Sounds.Play(SoundCue.Shot);
        }

        currentDir = (currentDir + 1) % Directions.Length;
    }

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;
        StartRoutine(ShootFreezingArrow());
    }

    private IEnumerator<Wait> ShootFreezingArrow()
    {
        while (true)
        {
            Activate();
            yield return Wait.Seconds(coolDown);
        }
    }
}
