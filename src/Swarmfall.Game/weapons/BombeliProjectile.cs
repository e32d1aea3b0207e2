using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The explosive-orb launcher: on every cooldown it lobs a volley of orbs from this object towards
/// random points around it. Switched off until its card is first pressed; the first switch-on
/// resets the weapon's statics and fires the first volley at once.
/// </summary>
public sealed class BombeliProjectile : Behaviour
{
    public const string PoolTag = "BombeliArrow";
    public const float StartCoolDown = 4.0f;
    public const int StartCount = 1;

    /// <summary>Pause between volleys, before the passive cooldown reduction.</summary>
    public static float explosiveCoolDown = StartCoolDown;

    /// <summary>Orbs per volley, before the passive extra projectiles.</summary>
    public static int explosiveCount = StartCount;

    private bool switchedOn;

    /// <summary>Fires one volley: every orb starts here, each towards its own random point.</summary>
    public void Spawn()
    {
        Sounds.Play(SoundCue.Shot);
        var count = explosiveCount + PassiveAugment.extraProjectile;
        for (var i = 0; i < count; i++)
        {
            var orb = Pools.Instance?.SpawnFromPool(PoolTag, Entity.Position, Quaternion.Identity);
            orb?.Get<BombeliArrow>()?.Spawn();
        }
    }

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The statics outlive a run. The orb size is reset here, once, rather than by each orb's
        // first activation, which would undo a card's radius upgrade whenever a fresh copy flew.
        explosiveCoolDown = StartCoolDown;
        explosiveCount = StartCount;
        BombeliArrow.explosiveRadius = BombeliArrow.StartRadius;
        StartRoutine(ShootBombeliArrow());
    }

    private IEnumerator<Wait> ShootBombeliArrow()
    {
        while (true)
        {
            Spawn();
            yield return VolleyWait.After(explosiveCoolDown);
        }
    }
}
