namespace Swarmfall.Game.Replays;

/// <summary>
/// Frame lengths in whole microseconds, the engine's own grain: a front end that hands the engine
/// <see cref="Quantised"/> lengths has them kept in a replay in a few bits each, and played back to the bit.
/// </summary>
public static class FrameLength
{
    public static long Micros(float seconds) =>
        float.IsFinite(seconds) ? (long)Math.Round(seconds * 1_000_000.0, MidpointRounding.AwayFromZero) : 0;

    public static float Seconds(long micros) => (float)(micros / 1_000_000.0);

    /// <summary>The nearest length of whole microseconds.</summary>
    public static float Quantised(float seconds) => Seconds(Micros(seconds));
}
