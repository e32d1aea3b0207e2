namespace Swarmfall.Platform.Time;

public enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
}

/// <summary>What a timed routine yields: how long it sleeps before it resumes.</summary>
public readonly record struct Wait(WaitKind Kind, long Ticks)
{
    public static Wait NextFrame => new(WaitKind.NextFrame, 0);

    /// <summary>Waits in scaled time: frozen while the time scale is 0. A wait of zero (or less) lasts until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledSeconds, Math.Max(0, GameClock.ToTicks(seconds)));

    /// <summary>Waits in real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, Math.Max(0, GameClock.ToTicks(seconds)));
}
