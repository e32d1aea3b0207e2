using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Platform;

public sealed class EngineOptions
{
    /// <summary>The scenes by build index.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    public ulong Seed { get; init; } = 1;

    public PreferenceStore? Preferences { get; init; }

    /// <summary>Where developer log lines are echoed, or null to keep them in memory only.</summary>
    public TextWriter? LogEcho { get; init; }

    /// <summary>
    /// Keep every root object's position at the start and end of each physics step, so a front end
    /// can draw it in between (<see cref="Scene.Entity.DrawnLocalPosition"/>). Off for runs no one
    /// draws: without it objects are drawn where they stand.
    /// </summary>
    public bool KeepsStepPositions { get; init; }
}
