namespace Swarmfall.Platform.Effects;

/// <summary>Device feedback requested by the game: a vibration, for a front end with a device to shake.</summary>
public sealed class Feedback
{
    /// <summary>Real time (seconds) of the latest vibration request, or negative infinity.</summary>
    public float LastVibrationRealTime { get; private set; } = float.NegativeInfinity;

    public int VibrationCount { get; private set; }

    internal float RealNow { get; set; }

    public void Vibrate()
    {
        LastVibrationRealTime = RealNow;
        VibrationCount++;
    }
}
