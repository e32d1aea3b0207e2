using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The lightning launcher: on every cooldown it calls down a volley of strikes on random points
/// near this object, whether or not an enemy stands there. Switched off until its card is first
/// pressed; the first switch-on resets the weapon's statics and calls the first volley at once.
/// </summary>
public sealed class LightningSpawner : Behaviour
{
    public const string PoolTag = "Lightning";
    public const float StartCoolDown = 5.0f;
    public const int StartCount = 1;

    /// <summary>Pause between volleys, before the passive cooldown reduction.</summary>
    public static float lightningCoolDown = StartCoolDown;

    /// <summary>Strikes per volley, before the passive extra projectiles.</summary>
    public static int lightningCount = StartCount;

    private bool switchedOn;

    /// <summary>Calls down one volley; each strike draws its own point.</summary>
    public void Instantiate()
    {
        var count = lightningCount + PassiveAugment.extraProjectile;
        for (var i = 0; i < count; i++)
        {
            var strike = Pools.Instance?.SpawnFromPool(PoolTag, Entity.Position, Quaternion.Identity);
            strike?.Get<LightningDrop>()?.Spawn();
        }
    }

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The statics outlive a run. The strike size is reset here, once, rather than by each
        // strike's first activation, which would undo a card's radius upgrade whenever a fresh copy struck.
        lightningCoolDown = StartCoolDown;
        lightningCount = StartCount;
        LightningDrop.lightningRadius = LightningDrop.StartRadius;
        StartRoutine(ShootBombeliArrow());
    }

    private IEnumerator<Wait> ShootBombeliArrow()
    {
        while (true)
        {
            Instantiate();
            yield return VolleyWait.After(lightningCoolDown);
        }
    }
}
