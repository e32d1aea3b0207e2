using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>Counts the volume events its object receives, so the step has handlers to call.</summary>
internal sealed class EventCounter : Behaviour
{
    public static long Total { get; set; }

    /// <summary>When set, told of every event in delivery order (the fingerprint check listens here).</summary>
    public static Action<Entity, int, Volume>? Observer { get; set; }

    protected internal override void OnTriggerBegin(Volume other)
    {
        Total++;
        Observer?.Invoke(Entity, 0, other);
    }

    protected internal override void OnTriggerEnd(Volume other)
    {
        Total++;
        Observer?.Invoke(Entity, 1, other);
    }

    protected internal override void OnContactBegin(Volume other)
    {
        Total++;
        Observer?.Invoke(Entity, 2, other);
    }
}
