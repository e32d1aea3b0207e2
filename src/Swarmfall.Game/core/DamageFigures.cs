using System.Numerics;

namespace Swarmfall.Game.Core;

/// <summary>
/// The damage numbers of one receiver (an enemy or the boss): a hit that lands within
/// <see cref="MergeSeconds"/> of the figure it would join adds to that figure's number, so a stream
/// of hits reads as one rising total instead of a stack of identical figures. Normal and critical
/// hits keep figures of their own, each in its own look. Only the numbers shown merge: every hit
/// is dealt in full as before.
/// </summary>
public sealed class DamageFigures
{
    /// <summary>How long after a figure first shows later hits still join it, in scaled seconds.</summary>
    public const float MergeSeconds = 0.3f;

    private DamagePopUp? normal;
    private DamagePopUp? critical;

    /// <param name="now">Scaled engine time of the hit.</param>
    public void Show(Vector3 position, int damage, bool isCritical, float now)
    {
        ref var figure = ref isCritical ? ref critical : ref normal;
        if (figure is not null && figure.TryJoin(this, damage, now - MergeSeconds))
        {
            return;
        }

        figure = DamagePopUp.Create(position, damage, isCritical);
        figure?.Claim(this, now);
    }
}
