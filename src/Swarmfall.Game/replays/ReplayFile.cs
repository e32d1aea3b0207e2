using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Replays;
using static Swarmfall.Game.Replays.ReplayFormat;

namespace Swarmfall.Game.Replays;

/// <summary>Turns a finished recording into the file's bytes and a file's bytes back into a <see cref="Replay"/>, refusing what cannot be played.</summary>
public static class ReplayFile
{
    /// <summary>The whole file: header, the frames <paramref name="frames"/> has encoded and finished, checksum.</summary>
    public static byte[] Bytes(string gameVersion, RunSetup setup, in EngineTime time, FrameWriter frames)
    {
        var sink = new ByteSink();
        sink.UInt32(Magic);
        sink.UInt16(ReplayFormat.Version);
        sink.Text(gameVersion);
        sink.UInt64(setup.Seed);
        sink.Byte((byte)setup.Character);
        sink.Byte(setup.Daily ? (byte)1 : (byte)0);
        sink.Byte((byte)setup.Difficulty);
        sink.Single(setup.Upgrades.Speed);
        sink.Int32(setup.Upgrades.MaxHealth);
        sink.Int32(setup.Upgrades.DamageBonus);
        sink.Double(time.FrameScaledTicks);
        sink.Double(time.RealTicksExact);
        sink.Int64(time.FrameTicks);
        sink.Int64(time.StepTicksNow);
        sink.Int64(time.RealTicks);
        sink.Int64(time.FrameCount);
        sink.Int64(time.StepCount);
        sink.Single(time.TimeScale);
        sink.Append(frames.Sink.Written);
        sink.UInt32(Checksum(sink.Written));
        return sink.Written.ToArray();
    }

    /// <summary>Reads a replay made by <paramref name="gameVersion"/> of the game.</summary>
    /// <exception cref="ReplayRefusedException">The file is no replay, of another version, cut off or damaged.</exception>
    public static Replay Read(byte[] bytes, string gameVersion)
    {
        var source = new ByteSource(bytes);
        try
        {
            if (source.UInt32() != Magic)
            {
                throw new ReplayRefusedException("it is not a replay file");
            }

            var version = source.UInt16();
            if (version != ReplayFormat.Version)
            {
                throw new ReplayRefusedException($"it was recorded in replay format {version}, and this version of the game plays format {ReplayFormat.Version} only");
            }

            var recordedWith = source.Text();
            if (recordedWith != gameVersion)
            {
                throw new ReplayRefusedException($"it was recorded with version {recordedWith} of the game; this is {gameVersion}, whose runs may play differently");
            }

            var setup = new RunSetup(
                source.UInt64(),
                Character(source.Byte()),
                default,
                source.Byte() == 1);
            setup = setup with { Difficulty = DifficultyOf(source.Byte()) };
            setup = setup with { Upgrades = new StartingUpgrades(source.Single(), source.Int32(), source.Int32()) };
            var time = new EngineTime(source.Double(), source.Double(), source.Int64(), source.Int64(), source.Int64(), source.Int64(), source.Int64(), source.Single());
            var (frames, endLine) = Frames(source);
            var sum = source.Position;
            if (source.UInt32() != Checksum(bytes.AsSpan(0, sum)) || !source.AtEnd)
            {
                throw new ReplayRefusedException("it is damaged: its checksum does not match");
            }

            return new Replay(recordedWith, setup, time, frames, endLine);
        }
        catch (EndOfStreamException)
        {
            throw new ReplayRefusedException("it is cut off: the file ends before the run does");
        }
        catch (InvalidDataException e)
        {
            throw new ReplayRefusedException($"it is damaged: {e.Message}");
        }
    }

    private static CharType Character(byte value) =>
        Enum.IsDefined((CharType)value) ? (CharType)value : throw new InvalidDataException($"no character has the number {value}");

    private static Difficulty DifficultyOf(byte value) =>
        Enum.IsDefined((Difficulty)value) ? (Difficulty)value : throw new InvalidDataException($"no difficulty has the number {value}");

    private static (List<ReplayFrame> Frames, string EndLine) Frames(ByteSource source)
    {
        var frames = new List<ReplayFrame>();
        var axes = new QuantisedFloats();
        var last = new ReplayFrame(0f, default, ReplayAction.None);
        var micros = 0L;
        while (true)
        {
            var flags = (Changed)source.Byte();
            if ((byte)flags == EndMarker)
            {
                break;
            }

            if (flags == 0)
            {
                var count = source.Varint();
                if (count > (ulong)(int.MaxValue - frames.Count))
                {
                    throw new InvalidDataException("a run of frames is too long");
                }

                for (var i = 0ul; i < count; i++)
                {
                    frames.Add(last);
                }

                continue;
            }

            var seconds = last.Seconds;
            if ((flags & Changed.Length) != 0)
            {
                micros += source.Signed();
                seconds = FrameLength.Seconds(micros);
            }
            else if ((flags & Changed.RawLength) != 0)
            {
                seconds = source.Single();
            }

            var input = last.Input;
            if ((flags & Changed.Keys) != 0)
            {
                input = input with { KeyAxes = Pair(source, axes, 0, StickScale) };
            }

            if ((flags & Changed.Stick) != 0)
            {
                input = input with { PadAxes = Pair(source, axes, 2, StickScale) };
            }

            if ((flags & Changed.Pointer) != 0)
            {
                input = input with { PointerPosition = Pair(source, axes, 4, PointerScale) };
            }

            if ((flags & Changed.Buttons) != 0)
            {
                var touches = (int)source.Signed();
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
                    DigitPressed = (int)source.Signed(),
                    NavigatePressed = (int)source.Signed(),
                    NavigateUpDown = (int)source.Signed(),
                };
            }

            var actions = (flags & Changed.Actions) != 0 ? (ReplayAction)source.Byte() : ReplayAction.None;
            frames.Add(new ReplayFrame(seconds, input, actions));

            // A run of repeats repeats the frame's length and input, never what was done before it.
            last = new ReplayFrame(seconds, input, ReplayAction.None);
        }

        if (source.Varint() != (ulong)frames.Count)
        {
            throw new InvalidDataException("its frame count does not match its frames");
        }

        return (frames, source.Text());
    }

    private static Vector2 Pair(ByteSource source, QuantisedFloats axes, int axis, float scale) =>
        new(axes.Read(source, axis, scale), axes.Read(source, axis + 1, scale));
}
