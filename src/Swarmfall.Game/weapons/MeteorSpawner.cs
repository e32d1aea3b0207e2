using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The meteor launcher: on every cooldown it drops a volley of meteors on random points near this
/// object, whether or not an enemy stands there. Switched off until its card is first pressed; the
/// first switch-on resets the weapon's statics and drops the first volley at once.
/// </summary>
public sealed class MeteorSpawner : Behaviour
{
    public const string PoolTag = "Meteor";
    public const float StartCoolDown = 6.0f;
    public const int StartCount = 1;

    /// <summary>Pause between volleys, before the passive cooldown reduction.</summary>
    public static float meteorCoolDown = StartCoolDown;

    /// <summary>Meteors per volley, before the passive extra projectiles.</summary>
    public static int meteorCount = StartCount;

    private bool switchedOn;

    /// <summary>Drops one volley; each meteor draws its own landing point, so two may share one.</summary>
    public void Spawn()
    {
        var count = meteorCount + PassiveAugment.extraProjectile;
        for (var i = 0; i < count; i++)
        {
            var meteor = Pools.Instance?.SpawnFromPool(PoolTag, Entity.Position, Quaternion.Identity);
            meteor?.Get<Meteor>()?.Spawn();
        }
    }

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The statics outlive a run. The meteor size is reset here, once, rather than by each
        // meteor's first activation, which would undo a card's radius upgrade whenever a fresh copy fell.
        meteorCoolDown = StartCoolDown;
        meteorCount = StartCount;
        Meteor.meteorRadius = Meteor.StartRadius;
        StartRoutine(ShootBombeliArrow());
    }

    private IEnumerator<Wait> ShootBombeliArrow()
    {
        while (true)
        {
            Spawn();
            yield return VolleyWait.After(meteorCoolDown);
        }
    }
}
