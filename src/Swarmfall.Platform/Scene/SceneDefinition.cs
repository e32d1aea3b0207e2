namespace Swarmfall.Platform.Scene;

/// <summary>A scene by build index: a name and the builder that makes its authored objects in order.</summary>
public sealed record SceneDefinition(string Name, Action<World> Build);
