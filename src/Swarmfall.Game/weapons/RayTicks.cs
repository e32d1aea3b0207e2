using System.Collections;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The beam's damage loop: a tick, then <see cref="LightningRay.TickSeconds"/> of waiting, for as
/// long as the beam is on. It keeps no state of its own, so the same loop serves every switch-on.
/// </summary>
internal sealed class RayTicks(LightningRay ray) : IEnumerator<Wait>
{
    private static readonly Wait Interval = Wait.Seconds(LightningRay.TickSeconds);

    public Wait Current => Interval;

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        ray.Tick();
        return true;
    }

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
