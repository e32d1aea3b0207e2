namespace Swarmfall.Platform.Replays;

/// <summary>
/// Where an engine's clocks stood at one moment, to the last bit: enough to set a new engine's
/// clocks where an old one's were, so a scene started on it meets every frame and physics step at
/// the same times and rounds every float time the same way.
/// </summary>
public readonly record struct EngineTime(
    double FrameScaledTicks,
    double RealTicksExact,
    long FrameTicks,
    long StepTicksNow,
    long RealTicks,
    long FrameCount,
    long StepCount,
    float TimeScale);
