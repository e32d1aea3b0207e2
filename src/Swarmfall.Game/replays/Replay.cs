using Swarmfall.Game.Flow;
using Swarmfall.Platform.Replays;

namespace Swarmfall.Game.Replays;

/// <summary>A whole recorded run: how it was started, every frame, and the end line it printed.</summary>
public sealed record Replay(string GameVersion, RunSetup Setup, EngineTime Time, ReplayFrames Frames, string EndLine)
{
    /// <summary>Real seconds the frames lasted together.</summary>
    public double Duration => Frames.Duration;
}
