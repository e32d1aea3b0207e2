using System.Numerics;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Replays;

namespace Swarmfall.Game.Replays;

/// <summary>
/// The most a replay may hold, shared by the writer and the reader: a recording keeps only what a
/// reader accepts, and a reader refuses anything beyond, before it allocates for it. The checksum
/// catches accidental damage only; these limits keep a deliberately edited file from hanging or
/// exhausting the game.
/// </summary>
public static class ReplayLimits
{
    /// <summary>
    /// Frames in one replay: a day of play at 250 frames a second, 21,600,000. No run lasts a day
    /// (a run ends at its win or the player's death; only a paused run can be left that long), and
    /// the window draws 60 to 240 frames a second.
    /// </summary>
    public const long MaxFrames = 86_400L * 250;

    /// <summary>Longest frame kept: a minute. The engine simulates at most a third of a second of any frame, so nothing longer plays differently.</summary>
    public const long MaxFrameMicros = 60_000_000;

    /// <summary>
    /// Latest clock a run may start at, in nanoseconds: 2^53, about 104 days of a window kept open,
    /// past which the engine's clock in doubles no longer holds whole nanoseconds.
    /// </summary>
    public const long MaxClockTicks = 1L << 53;

    /// <summary>Highest time scale a run starts at: nothing in the game runs faster than real time.</summary>
    public const float MaxTimeScale = 1f;

    /// <summary>Farthest a pointer is kept from the canvas, in canvas units either way.</summary>
    public const float MaxPointer = 100_000f;

    /// <summary>Most fingers a frame counts.</summary>
    public const int MaxTouches = 10;

    /// <summary>Longest texts, in UTF-8 bytes: the game's version, and the end line.</summary>
    public const int MaxVersionBytes = 64;

    public const int MaxEndLineBytes = 1024;

    /// <summary>Upgrades a run may start with, as far as any shop could go.</summary>
    public const float MaxSpeed = 1000f;

    public const int MaxUpgrade = 1_000_000_000;

    /// <summary>Why a run's start cannot be kept in a replay, or null when it can.</summary>
    public static string? Refusal(in EngineTime time)
    {
        if (!Clock(time.FrameScaledTicks) || !Clock(time.RealTicksExact) || !Clock(time.FrameTicks) || !Clock(time.StepTicksNow)
            || !Clock(time.RealTicks) || !Clock(time.FrameCount) || !Clock(time.StepCount))
        {
            return "its clocks lie outside 0 to 2^53";
        }

        if (time.StepTicksNow > time.FrameTicks + Platform.Time.GameClock.StepTicks)
        {
            return "its physics clock runs ahead of its frame clock";
        }

        return float.IsFinite(time.TimeScale) && time.TimeScale is >= 0f and <= MaxTimeScale ? null : "its time scale lies outside 0 to 1";
    }

    /// <summary>Why a run's setup cannot be kept in a replay, or null when it can.</summary>
    public static string? Refusal(in StartingUpgrades upgrades) =>
        float.IsFinite(upgrades.Speed) && upgrades.Speed is >= 0f and <= MaxSpeed
        && upgrades.MaxHealth is >= 1 and <= MaxUpgrade && upgrades.DamageBonus is >= 0 and <= MaxUpgrade
            ? null
            : "its starting upgrades lie outside what any shop sells";

    /// <summary>Why a frame's input cannot be played, or null when it can.</summary>
    public static string? Refusal(in InputFrame input) =>
        !Within(input.KeyAxes, 1f) || !Within(input.PadAxes, 1f) ? "a frame's keys or stick lie outside -1 to 1"
        : !Within(input.PointerPosition, MaxPointer) ? "a frame's pointer lies outside the canvas by far"
        : input.TouchCount is < 0 or > MaxTouches ? "a frame counts an impossible number of fingers"
        : input.DigitPressed is < 0 or > 9 ? "a frame presses a card key that does not exist"
        : input.NavigatePressed is < -1 or > 1 || input.NavigateUpDown is < -1 or > 1 ? "a frame moves a selection by more than one"
        : null;

    /// <summary>The frame as a replay keeps it: non-finite numbers as 0, the rest held within the limits the reader accepts.</summary>
    public static InputFrame Kept(in InputFrame input) => input with
    {
        KeyAxes = Held(input.KeyAxes, 1f),
        PadAxes = Held(input.PadAxes, 1f),
        PointerPosition = Held(input.PointerPosition, MaxPointer),
        TouchCount = Math.Clamp(input.TouchCount, 0, MaxTouches),
        DigitPressed = Math.Clamp(input.DigitPressed, 0, 9),
        NavigatePressed = Math.Clamp(input.NavigatePressed, -1, 1),
        NavigateUpDown = Math.Clamp(input.NavigateUpDown, -1, 1),
    };

    /// <summary>A frame's length as a replay keeps it: non-finite or negative as 0, at most <see cref="MaxFrameMicros"/>.</summary>
    public static float KeptSeconds(float seconds) =>
        !float.IsFinite(seconds) || seconds <= 0f ? (seconds == 0f ? seconds : 0f)
        : seconds > MaxFrameMicros / 1e6f ? MaxFrameMicros / 1e6f
        : seconds;

    private static bool Clock(double ticks) => ticks is >= 0 and <= MaxClockTicks;

    private static bool Within(Vector2 value, float limit) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && MathF.Abs(value.X) <= limit && MathF.Abs(value.Y) <= limit;

    private static Vector2 Held(Vector2 value, float limit) => new(Held(value.X, limit), Held(value.Y, limit));

    private static float Held(float value, float limit) => float.IsFinite(value) ? Math.Clamp(value, -limit, limit) : 0f;
}
