using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks;

/// <summary>Counts the volume events its object receives, so the step has handlers to call.</summary>
internal sealed class EventCounter : Behaviour
{
    public static long Total { get; set; }

    protected internal override void OnTriggerBegin(Volume other) => Total++;

    protected internal override void OnTriggerEnd(Volume other) => Total++;

    protected internal override void OnContactBegin(Volume other) => Total++;
}
