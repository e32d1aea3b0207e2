using System.Numerics;
using Swarmfall.Platform.Input;
using static Swarmfall.Game.Replays.ReplayFormat;

namespace Swarmfall.Game.Replays;

/// <summary>
/// Decodes the frames <see cref="FrameWriter"/> encoded, one at a time and allocating nothing per
/// frame, refusing any value no recording holds (<see cref="ReplayLimits"/>) with an
/// <see cref="InvalidDataException"/>. Running out of bytes throws <see cref="EndOfStreamException"/>.
/// </summary>
public sealed class FrameReader
{
    private readonly ByteSource source;
    private readonly QuantisedFloats axes = new();
    private ReplayFrame last = new(0f, default, ReplayAction.None);
    private long micros;
    private ulong repeatsLeft;

    public FrameReader(byte[] bytes, int start)
    {
        source = new ByteSource(bytes, start);
    }

    /// <summary>Frames decoded so far.</summary>
    public long Read { get; private set; }

    /// <summary>Where the bytes after the end marker start, once <see cref="Next"/> has found it.</summary>
    public int Position => source.Position;

    /// <summary>The next frame, or false at the end marker.</summary>
    public bool Next(out ReplayFrame frame)
    {
        if (repeatsLeft == 0 && !NextRecord())
        {
            frame = default;
            return false;
        }

        if (repeatsLeft > 0)
        {
            repeatsLeft--;
            frame = last;
        }
        else
        {
            frame = Decoded((Changed)source.Byte());
        }

        Read++;
        return true;
    }

    // Reads a run of repeats, if one comes next; false at the end marker.
    private bool NextRecord()
    {
        var flags = source.Peek();
        if (flags == EndMarker)
        {
            source.Byte();
            return false;
        }

        if (flags != 0)
        {
            return true;
        }

        source.Byte();
        var count = source.Varint();
        if (count == 0 || count > (ulong)(ReplayLimits.MaxFrames - Read))
        {
            throw new InvalidDataException(count == 0 ? "a run of repeated frames is empty" : "it holds more frames than any run records");
        }

        repeatsLeft = count;
        return true;
    }

    private ReplayFrame Decoded(Changed flags)
    {
        if (Read >= ReplayLimits.MaxFrames)
        {
            throw new InvalidDataException("it holds more frames than any run records");
        }

        if (((byte)flags & 0x80) != 0 || (flags & (Changed.Length | Changed.RawLength)) == (Changed.Length | Changed.RawLength))
        {
            throw new InvalidDataException($"a frame is marked {(byte)flags}, which no frame is");
        }

        var seconds = last.Seconds;
        if ((flags & Changed.Length) != 0)
        {
            var change = source.Signed();
            if (change < -ReplayLimits.MaxFrameMicros || change > ReplayLimits.MaxFrameMicros
                || micros + change is < 0 or > ReplayLimits.MaxFrameMicros)
            {
                throw new InvalidDataException("a frame lasts less than nothing or longer than a minute");
            }

            micros += change;
            seconds = FrameLength.Seconds(micros);
        }
        else if ((flags & Changed.RawLength) != 0)
        {
            seconds = source.Single();
            if (!(seconds >= 0f && seconds <= ReplayLimits.MaxFrameMicros / 1e6f))
            {
                throw new InvalidDataException("a frame lasts less than nothing or longer than a minute");
            }
        }

        var input = last.Input;
        if ((flags & Changed.Keys) != 0)
        {
            input = input with { KeyAxes = Pair(0, StickScale) };
        }

        if ((flags & Changed.Stick) != 0)
        {
            input = input with { PadAxes = Pair(2, StickScale) };
        }

        if ((flags & Changed.Pointer) != 0)
        {
            input = input with { PointerPosition = Pair(4, PointerScale) };
        }

        if ((flags & Changed.Buttons) != 0)
        {
            var touches = Small();
            var pressed = source.Byte();
            input = input with
            {
                TouchCount = touches,
                PrimaryPressed = (pressed & 1) != 0,
                AnyButtonPressed = (pressed & 2) != 0,
                ConfirmPressed = (pressed & 4) != 0,
                BackPressed = (pressed & 8) != 0,
                StatsPanelPressed = (pressed & 16) != 0,
                DeveloperPanelPressed = (pressed & 32) != 0,
                PrimaryReleased = (pressed & 64) != 0,
                PointerOutside = (pressed & 128) != 0,
                DigitPressed = Small(),
                NavigatePressed = Small(),
                NavigateUpDown = Small(),
            };
        }

        if (ReplayLimits.Refusal(input) is { } refusal)
        {
            throw new InvalidDataException(refusal);
        }

        var actions = ReplayAction.None;
        if ((flags & Changed.Actions) != 0)
        {
            actions = (ReplayAction)source.Byte();
            if ((actions & ~ReplayAction.EndRun) != 0 || actions == ReplayAction.None)
            {
                throw new InvalidDataException($"a frame is given an action numbered {(byte)actions}, which none is");
            }
        }

        // A run of repeats repeats the frame's length and input, never what was done before it.
        last = new ReplayFrame(seconds, input, ReplayAction.None);
        return new ReplayFrame(seconds, input, actions);
    }

    // A small whole number; anything far out of an int's reach is refused before it is cut down to one.
    private int Small()
    {
        var value = source.Signed();
        return value is >= -1000 and <= 1000 ? (int)value : throw new InvalidDataException("a frame's buttons hold a number far out of range");
    }

    private Vector2 Pair(int axis, float scale) => new(axes.Read(source, axis, scale), axes.Read(source, axis + 1, scale));
}
