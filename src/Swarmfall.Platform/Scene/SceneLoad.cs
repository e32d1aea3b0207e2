namespace Swarmfall.Platform.Scene;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over a few frames while the load is
/// prepared, then the switch happens at the end of a frame and <see cref="IsDone"/> turns true.
/// </summary>
public sealed class SceneLoad
{
    internal const int PreparationFrames = 3;

    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal int FramesPrepared { get; set; }
}
