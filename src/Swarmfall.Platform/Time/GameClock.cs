namespace Swarmfall.Platform.Time;

/// <summary>
/// The clocks of one engine. Time is kept in whole nanoseconds so that chains of waits land on
/// exact multiples (five 0.2 s waits end at exactly 1 s); the float properties are for reading.
/// </summary>
public sealed class GameClock
{
    public const long TicksPerSecond = 1_000_000_000;

    /// <summary>The fixed physics step, in scaled seconds.</summary>
    public const float StepSeconds = 0.02f;

    public const long StepTicks = 20_000_000;

    /// <summary>Longest real frame that is simulated at once, so a stall is not replayed in full.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    public const int MaxStepsPerFrame = 16;

    private float timeScale = 1f;

    /// <summary>Global time scale, 1 by default. Kept by the engine across scene loads.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled time of the current frame phase, in ticks.</summary>
    public long FrameTicks { get; internal set; }

    /// <summary>Scaled time of the latest physics step, in ticks (a multiple of <see cref="StepTicks"/>).</summary>
    public long StepTicksNow { get; internal set; }

    /// <summary>Unscaled time since the engine started, in ticks.</summary>
    public long RealTicks { get; internal set; }

    /// <summary>True while physics-step hooks and their events run.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Capped real duration of the current frame, in seconds.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled duration of the current frame, in seconds (capped real duration × time scale).</summary>
    public float FrameDeltaTime { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>While a routine or delayed call runs, the scaled time it was due at.</summary>
    internal long? DueTicks { get; set; }

    /// <summary>While a routine waiting real seconds runs, the real time it was due at.</summary>
    internal long? RealDueTicks { get; set; }

    /// <summary>
    /// Scaled seconds: inside a routine or delayed call the time it was due at, inside a physics
    /// step the step's time, elsewhere the frame's time. Timelines read exact times this way.
    /// </summary>
    public float Time => ToSeconds(NowTicks);

    /// <summary>
    /// <see cref="Time"/> in ticks: the one scaled "now" of the engine. New scaled waits count from
    /// it and effects measure from it, so timelines land on exact multiples whatever the frame rate.
    /// </summary>
    public long NowTicks => DueTicks ?? (InPhysicsStep ? StepTicksNow : FrameTicks);

    /// <summary>Unscaled "now": inside a routine waiting real seconds the time it was due at, elsewhere <see cref="RealTicks"/>. New real waits count from it.</summary>
    public long RealNowTicks => RealDueTicks ?? RealTicks;

    /// <summary>Scaled duration of the current step or frame: 0.02 inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? StepSeconds : FrameDeltaTime;

    public float RealTime => ToSeconds(RealTicks);

    public static long ToTicks(float seconds)
    {
        // Whole microseconds first: 0.2f is 0.200000003 and must count as exactly 0.2 s.
        var micros = Math.Round((double)seconds * 1_000_000.0, MidpointRounding.AwayFromZero);
        return (long)micros * 1000;
    }

    public static float ToSeconds(long ticks) => (float)(ticks / (double)TicksPerSecond);
}
