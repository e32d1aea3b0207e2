/*
 * Add first brings a frame within the replay's limits, then Compare flags what differs from the
 * frame before. An unchanged frame only raises a pending count, which goes out as one run before
 * the next changed frame or at Finish. The last values here must move exactly as the reader's do,
 * since lengths and axes are written as differences from them. Call Clear before each new
 * recording and Finish once after its last frame.
 */
using System.Numerics;
using System.Text;
using Swarmfall.Platform.Input;
using static Swarmfall.Game.Replays.ReplayFormat;

namespace Swarmfall.Game.Replays;

/// <summary>Encodes frames one by one as <see cref="ReplayFormat"/> lays them out; allocates nothing per frame once its buffer has grown.</summary>
public sealed class FrameWriter
{
    private readonly QuantisedFloats axes = new();
    private float lastSeconds;
    private long lastMicros;
    private InputFrame lastInput;
    /// <summary>
    /// Equal frames counted but not yet in the sink; until FlushRepeats runs, the bytes lag behind
    /// Count.
    /// </summary>
    private ulong repeats;

    public ByteSink Sink { get; } = new();

    public long Count { get; private set; }

    /// <summary>More frames were given than a replay may hold (<see cref="ReplayLimits.MaxFrames"/>); those beyond were dropped.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>
    /// Back to the state a new FrameReader starts in; any value left over would shift the first
    /// differences of the next recording.
    /// </summary>
    public void Clear()
    {
        Sink.Clear();
        axes.Clear();
        lastSeconds = 0f;
        lastMicros = 0;
        lastInput = default;
        repeats = 0;
        Count = 0;
        Overflowed = false;
    }

    /// <summary>Adds a frame as a replay keeps it (<see cref="ReplayLimits.Kept"/>), so the reader never refuses what was written.</summary>
    public void Add(float seconds, in InputFrame given, ReplayAction actions)
    {
        if (Count >= ReplayLimits.MaxFrames)
        {
            Overflowed = true;
            return;
        }

        Count++;
        // Limits are applied before comparing, so the last values match what the reader will
        // decode, not what the device gave.
        seconds = ReplayLimits.KeptSeconds(seconds);
        var input = ReplayLimits.Kept(given);
        var flags = Compare(seconds, input, actions);
        if (flags == 0)
        {
            repeats++;
            return;
        }

        // The run repeats the frame before this one, so it must go out before this record.
        FlushRepeats();
        Sink.Byte((byte)flags);
        if ((flags & Changed.Length) != 0)
        {
            var micros = FrameLength.Micros(seconds);
            Sink.Signed(micros - lastMicros);
            // Moves only with a Length record, as in the reader. After 16667 micros, then a raw
            // length, then 16700, the last is written as 33.
            lastMicros = micros;
        }
        else if ((flags & Changed.RawLength) != 0)
        {
            Sink.Single(seconds);
        }

        if ((flags & Changed.Keys) != 0)
        {
            // Keys use axes 0 and 1, the stick 2 and 3, the pointer 4 and 5; the reader must use
            // the same slots and scales, in this order.
            Pair(0, input.KeyAxes, StickScale);
        }

        if ((flags & Changed.Stick) != 0)
        {
            Pair(2, input.PadAxes, StickScale);
        }

        if ((flags & Changed.Pointer) != 0)
        {
            Pair(4, input.PointerPosition, PointerScale);
        }

        if ((flags & Changed.Buttons) != 0)
        {
            Sink.Signed(input.TouchCount);
            // One bit per button, in the order FrameReader tests them; changing a bit here means
            // changing it there.
            Sink.Byte((byte)((input.PrimaryPressed ? 1 : 0) | (input.AnyButtonPressed ? 2 : 0) | (input.ConfirmPressed ? 4 : 0) | (input.BackPressed ? 8 : 0)
                | (input.StatsPanelPressed ? 16 : 0) | (input.DeveloperPanelPressed ? 32 : 0) | (input.PrimaryReleased ? 64 : 0)
                | (input.PointerOutside ? 128 : 0)));
            Sink.Signed(input.DigitPressed);
            Sink.Signed(input.NavigatePressed);
            Sink.Signed(input.NavigateUpDown);
        }

        if ((flags & Changed.Actions) != 0)
        {
            Sink.Byte((byte)actions);
        }

        // Actions are not remembered: a frame with one always gets its own record, and the repeats
        // after it carry none.
        lastSeconds = seconds;
        lastInput = input;
    }

    /// <summary>Ends the frames: the marker, the count and the end line, cut to what a reader takes. The checksum is the caller's, over the whole file.</summary>
    public void Finish(string endLine)
    {
        FlushRepeats();
        Sink.Byte(EndMarker);
        Sink.Varint((ulong)Count);
        // The first cut leaves at most 1024 chars, which may still be too many bytes, so later
        // passes drop one char each: 2000 two-byte letters go to 1024, then down to 512.
        while (Encoding.UTF8.GetByteCount(endLine) > ReplayLimits.MaxEndLineBytes)
        {
            endLine = endLine[..Math.Min(endLine.Length - 1, ReplayLimits.MaxEndLineBytes)];
        }

        Sink.Text(endLine);
    }

    private Changed Compare(float seconds, in InputFrame input, ReplayAction actions)
    {
        Changed flags = 0;
        if (Bits(seconds) != Bits(lastSeconds))
        {
            // Whole micros are used only if they give back the same float bit for bit; otherwise
            // the four raw bytes are kept, so playback gets the exact length.
            flags |= FrameLength.Seconds(FrameLength.Micros(seconds)) is var exact && Bits(exact) == Bits(seconds) ? Changed.Length : Changed.RawLength;
        }

        if (!Same(input.KeyAxes, lastInput.KeyAxes))
        {
            flags |= Changed.Keys;
        }

        if (!Same(input.PadAxes, lastInput.PadAxes))
        {
            flags |= Changed.Stick;
        }

        if (!Same(input.PointerPosition, lastInput.PointerPosition))
        {
            flags |= Changed.Pointer;
        }

        if (input.TouchCount != lastInput.TouchCount || input.PrimaryPressed != lastInput.PrimaryPressed
            || input.AnyButtonPressed != lastInput.AnyButtonPressed || input.ConfirmPressed != lastInput.ConfirmPressed
            || input.DigitPressed != lastInput.DigitPressed || input.NavigatePressed != lastInput.NavigatePressed
            || input.NavigateUpDown != lastInput.NavigateUpDown || input.BackPressed != lastInput.BackPressed
            || input.StatsPanelPressed != lastInput.StatsPanelPressed || input.DeveloperPanelPressed != lastInput.DeveloperPanelPressed
            || input.PrimaryReleased != lastInput.PrimaryReleased || input.PointerOutside != lastInput.PointerOutside)
        {
            flags |= Changed.Buttons;
        }

        return actions == ReplayAction.None ? flags : flags | Changed.Actions;
    }

    private void Pair(int axis, Vector2 value, float scale)
    {
        axes.Write(Sink, axis, value.X, scale);
        axes.Write(Sink, axis + 1, value.Y, scale);
    }

    private void FlushRepeats()
    {
        if (repeats == 0)
        {
            return;
        }

        // A zero byte is free to mark a run because a changed frame has at least one flag set.
        Sink.Byte(0);
        Sink.Varint(repeats);
        repeats = 0;
    }

    /// <summary>
    /// Comparing bits tells -0 from 0, which == would treat as equal, so a change of sign on zero
    /// is still recorded.
    /// </summary>
    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private static bool Same(Vector2 a, Vector2 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y);
}
