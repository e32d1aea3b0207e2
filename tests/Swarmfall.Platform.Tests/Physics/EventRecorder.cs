using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.Physics;

/// <summary>Writes each volume event it receives as "receiver kind other" into a shared log.</summary>
internal sealed class EventRecorder(List<string> log) : Behaviour
{
    /// <summary>Runs after the line is logged; lets a test act from inside a handler.</summary>
    public Action<string, Volume>? React { get; set; }

    protected internal override void OnTriggerBegin(Volume other) => Note("enter", other);

    protected internal override void OnTriggerEnd(Volume other) => Note("exit", other);

    protected internal override void OnContactBegin(Volume other) => Note("contact", other);

    private void Note(string kind, Volume other)
    {
        log.Add($"{Entity.Name} {kind} {other.Entity.Name}");
        React?.Invoke(kind, other);
    }
}
