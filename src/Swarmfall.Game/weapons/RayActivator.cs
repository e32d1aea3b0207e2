using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The lightning ray's launcher: it switches the ray on for <see cref="duration"/> seconds and off
/// for the reduced <see cref="raycoolDown"/>, for ever, the first switch-on at the moment it starts.
/// Switched off until the piercing card is first pressed.
/// </summary>
public sealed class RayActivator : Behaviour
{
    public const float StartCoolDown = 5f;
    public const float StartDuration = 2f;

    /// <summary>Seconds the ray stays off, before the passive cooldown reduction.</summary>
    public static float raycoolDown = StartCoolDown;

    /// <summary>Seconds the ray stays on; the passive cooldown reduction never shortens it.</summary>
    public static float duration = StartDuration;

    /// <summary>Enabled while the ray is on.</summary>
    public LightningRay? ray;

    /// <summary>The ray's visual and volume, active while the ray is on.</summary>
    public Entity? rays;

    private bool switchedOn;

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The statics outlive a run; every run's ray starts at 5 s off and 2 s on.
        raycoolDown = StartCoolDown;
        duration = StartDuration;
        StartRoutine(Shoot());
    }

    private IEnumerator<Wait> Shoot()
    {
        while (true)
        {
            rays?.SetActive(true);
            Sounds.Play(SoundCue.Lightning);
            if (ray is not null)
            {
                ray.Enabled = true;
            }

            yield return Wait.Seconds(duration);

            if (ray is not null)
            {
                ray.Enabled = false;
            }

            rays?.SetActive(false);
            yield return Wait.Seconds(raycoolDown * (100f - PassiveAugment.coolDownReduction) / 100f);
        }
    }
}
