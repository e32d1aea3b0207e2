/*
 * Turns lifecycle hooks into "label.hook" lines in Calls, so a test can compare their order as
 * plain text. Give several probes one list and different labels to see how their hooks interleave.
 * Steps and frames repeat, so they log their first call and just count after that.
 */
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.Support;

/// <summary>Records every hook it receives, with its label, into a shared list.</summary>
internal sealed class HookProbe : Behaviour
{
    public List<string> Calls { get; set; } = [];

    public string Label { get; set; } = "probe";

    public int Steps { get; private set; }

    public int Frames { get; private set; }

    protected internal override void OnCreated() => Calls.Add($"{Label}.created");

    protected internal override void OnEnabled() => Calls.Add($"{Label}.enabled");

    protected internal override void OnStarted() => Calls.Add($"{Label}.started");

    protected internal override void OnPhysicsStep()
    {
        // The post-increment compares the old count: the first step sees 0 and logs, the second
        // sees 1 and does not.
        if (Steps++ == 0)
        {
            Calls.Add($"{Label}.firstStep");
        }
    }

    protected internal override void OnFrame()
    {
        if (Frames++ == 0)
        {
            Calls.Add($"{Label}.firstFrame");
        }
    }

    protected internal override void OnDisabled() => Calls.Add($"{Label}.disabled");

    protected internal override void OnDestroyed() => Calls.Add($"{Label}.destroyed");
}
