using Swarmfall.Platform.Input;

namespace Swarmfall.Platform.Replays;

/// <summary>Hears everything an engine is given from outside: each frame's length and input, and each scene switch.</summary>
public interface IFrameListener
{
    /// <summary>A frame is about to run with exactly these arguments.</summary>
    void FrameStarting(float realSeconds, in InputFrame input);

    /// <summary>A scene is about to be built, with the engine's clocks at <paramref name="time"/>.</summary>
    void SceneSwitching(int buildIndex, in EngineTime time);
}
