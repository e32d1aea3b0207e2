namespace Swarmfall.Platform.Scene;

/// <summary>The per-frame hooks a component type overrides.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    TriggerBegin = 8,
    TriggerEnd = 16,
    ContactBegin = 32,
}
