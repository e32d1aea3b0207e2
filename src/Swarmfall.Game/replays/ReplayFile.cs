using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Replays;
using Swarmfall.Platform.Storage;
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

    /// <summary>
    /// Reads a replay made by <paramref name="gameVersion"/> of the game. The whole file is checked
    /// first, every value against <see cref="ReplayLimits"/>, allocating nothing per frame; the
    /// frames are decoded again as they are played.
    /// </summary>
    /// <exception cref="ReplayRefusedException">The file is no replay, of another version, cut off, damaged or beyond what any run records.</exception>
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

            var recordedWith = source.Text(ReplayLimits.MaxVersionBytes);
            if (recordedWith != gameVersion)
            {
                throw new ReplayRefusedException($"it was recorded with version {Quoted.Clip(recordedWith)} of the game; this is {gameVersion}, whose runs may play differently");
            }

            var seed = source.UInt64();
            var character = Character(source.Byte());
            var daily = source.Byte() switch
            {
                0 => false,
                1 => true,
                var other => throw new InvalidDataException($"its daily mark is {other}, neither 0 nor 1"),
            };
            var difficulty = DifficultyOf(source.Byte());
            var upgrades = new StartingUpgrades(source.Single(), source.Int32(), source.Int32());
            var time = new EngineTime(source.Double(), source.Double(), source.Int64(), source.Int64(), source.Int64(), source.Int64(), source.Int64(), source.Single());
            if ((ReplayLimits.Refusal(upgrades) ?? ReplayLimits.Refusal(time)) is { } refusal)
            {
                throw new InvalidDataException(refusal);
            }

            var framesStart = source.Position;
            var (count, duration, end) = Checked(bytes, framesStart);
            source = new ByteSource(bytes, end);
            if (source.Varint() != (ulong)count)
            {
                throw new InvalidDataException("its frame count does not match its frames");
            }

            var endLine = source.Text(ReplayLimits.MaxEndLineBytes);
            var sum = source.Position;
            if (source.UInt32() != Checksum(bytes.AsSpan(0, sum)) || !source.AtEnd)
            {
                throw new ReplayRefusedException("it is damaged: its checksum does not match");
            }

            var setup = new RunSetup(seed, character, upgrades, daily, difficulty);
            return new Replay(recordedWith, setup, time, new ReplayFrames(bytes, framesStart, (int)count, duration), endLine);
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

    // Every frame decoded once and dropped: how many, how long together, and where the end marker's bytes end.
    private static (long Count, double Duration, int End) Checked(byte[] bytes, int start)
    {
        var frames = new FrameReader(bytes, start);
        var duration = 0.0;
        while (frames.Next(out var frame))
        {
            duration += frame.Seconds;
        }

        return (frames.Read, duration, frames.Position);
    }
}
