namespace Swarmfall.Platform.Physics;

/// <summary>The parts of a physics step that <see cref="StepTimings"/> times.</summary>
internal enum StepPhase
{
    Integrate,
    ReadShapes,
    BroadPhase,
    Pushes,
    MovePushed,
    TouchingTests,
    Compare,
    Delivery,
}
