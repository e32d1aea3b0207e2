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
}
