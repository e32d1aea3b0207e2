using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The piercing launcher: on a cooldown it places a volley of light rays where it stands, each at a
/// random heading. Switched off until its card is first pressed; the first switch-on resets the
/// weapon's statics and starts the volleys, the first one at once, for the rest of the scene.
/// </summary>
public sealed class PiercingProjectile : Behaviour
{
    public const string PoolTag = "PiercingArrow";
    public const float StartCoolDown = 5f;
    public const int StartCount = 1;

    /// <summary>Pause between volleys, before the passive cooldown reduction.</summary>
    public static float piercingCoolDown = StartCoolDown;

    /// <summary>Rays per volley, before the passive extra projectiles.</summary>
    public static int piercingCount = StartCount;

    private bool switchedOn;

    /// <summary>One volley: every ray from the same point at the same moment.</summary>
    public void Activate()
    {
        Engine.Log.Write("Activate");
        Sounds.Play(SoundCue.Shot);
        var count = piercingCount + PassiveAugment.extraProjectile;
        for (var i = 0; i < count; i++)
        {
            Engine.Log.Write("Spawn");
            var ray = Pools.Instance?.SpawnFromPool(PoolTag, Entity.Position, Quaternion.Identity);
            ray?.Get<PiercingArrow>()?.Spawn();
        }
    }

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The statics outlive a run; a new run's weapon starts from its first level.
        piercingCoolDown = StartCoolDown;
        piercingCount = StartCount;
        StartRoutine(ShootPiercingArrow());
    }

    private IEnumerator<Wait> ShootPiercingArrow()
    {
        while (true)
        {
            Activate();
            yield return Wait.Seconds(piercingCoolDown * (100f - PassiveAugment.coolDownReduction) / 100f);
        }
    }
}
