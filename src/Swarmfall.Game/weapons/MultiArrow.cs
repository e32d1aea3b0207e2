using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// Shoots one arrow along its own facing, then waits its cooldown, for the rest of the scene once
/// first switched on. The cooldown is read at each wait and no passive shortens it. Only the
/// developer weapon panel switches it on.
/// </summary>
public sealed class MultiArrow : Behaviour, ActiveSkills
{
    public const string ArrowPoolTag = "DirectionalArrow";

    /// <summary>Pause after each shot; scene data.</summary>
    public float coolDown = 1f;

    private bool switchedOn;

    public void Activate()
    {
        var from = Entity.Position;
        var arrow = Pools.Instance?.SpawnFromPool(ArrowPoolTag, from, Quaternion.Identity);
        arrow?.Get<DirectionalArrow>()?.Spawned(from + Entity.Forward, Entity.Rotation);
        Sounds.Play(SoundCue.Shot);
    }

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;
        StartRoutine(ShootMultiArrow());
    }

    private IEnumerator<Wait> ShootMultiArrow()
    {
        while (true)
        {
            Activate();
            yield return Wait.Seconds(coolDown);
        }
    }
}
