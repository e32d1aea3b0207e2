/*
 * Builds replay files by hand and checks that the reader refuses a value out of range in one short
 * line, while files built the same way with fair values are read. File assembles a replay from raw
 * frame records, which Repeat, Length, RawPair and Buttons put straight into the sink, past the
 * limits FrameWriter.Add applies; Edited swaps bytes of a finished file. Both leave a matching
 * checksum, so a refusal comes from the value. The last tests use the writer's ordinary path,
 * which clamps its input and stops at the frame limit.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Replays;
using static Swarmfall.Game.Replays.ReplayFormat;

namespace Swarmfall.Game.Tests.Replays;

/// <summary>Replays edited on purpose: every one carries a checksum made to match, so the values themselves must be refused.</summary>
public sealed class HostileReplayTests
{
    private const string Version = "1.2.3";
    private static readonly EngineTime Time = new(1_000_000, 1_000_000, 1_000_000, 0, 1_000_000, 60, 0, 1f);
    private static readonly StartingUpgrades Upgrades = new(5f, 100, 0);

    // Where the header keeps the version's length and the daily mark: after the magic and the format, and after the version, seed and character.
    private const int VersionAt = 6;
    /// <summary>
    /// The 5 is the byte length of Version, so the mark lies at 6 + 1 + 5 + 8 + 1 = 21. A Version
    /// of another length moves it, and this sum must follow.
    /// </summary>
    private const int DailyAt = VersionAt + 1 + 5 + 8 + 1;

    /// <summary>
    /// The third value is a piece of the expected message, so a row fails if its file is refused
    /// for another reason. Many frame rows write a record but leave the count at 0: their value has
    /// to be refused as its record is read, before the count at the end is compared.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "time scale 1e30", File(time: Time with { TimeScale = 1e30f }), "time scale" },
        { "time scale NaN", File(time: Time with { TimeScale = float.NaN }), "time scale" },
        { "frame ticks 1e300", File(time: Time with { FrameScaledTicks = 1e300 }), "clocks" },
        { "real ticks infinite", File(time: Time with { RealTicksExact = double.PositiveInfinity }), "clocks" },
        { "negative step count", File(time: Time with { StepCount = -1 }), "clocks" },
        { "physics clock ahead", File(time: Time with { StepTicksNow = 900_000_000 }), "physics clock" },
        { "speed NaN", File(upgrades: Upgrades with { Speed = float.NaN }), "upgrades" },
        { "no health", File(upgrades: Upgrades with { MaxHealth = 0 }), "upgrades" },
        { "daily mark 7", Edited(File(), DailyAt, 1, s => s.Byte(7)), "daily mark is 7" },
        { "a version 2^40 bytes long", Edited(File(), VersionAt, 1, s => s.Varint(1UL << 40)), "more than its 64" },
        { "an end line a megabyte long", File(endLine: 1_000_000), "more than its 1024" },
        { "a repeat of 2^31 - 10 frames", File(s => Repeat(s, int.MaxValue - 10), frames: int.MaxValue - 10), "more frames than any run" },
        { "a repeat of 2^63 frames", File(s => Repeat(s, 1UL << 63), frames: 1), "more frames than any run" },
        { "an empty repeat", File(s => Repeat(s, 0), frames: 0), "empty" },
        { "frames a minute apart", File(s => Length(s, 61_000_000)), "longer than a minute" },
        { "frame ticks 1e300 in a frame", File(s => Length(s, long.MaxValue)), "longer than a minute" },
        { "a frame of minus a second", File(s => Length(s, -1_000_000)), "less than nothing" },
        { "a raw frame length of NaN", File(s => { s.Byte((byte)Changed.RawLength); s.Single(float.NaN); }), "longer than a minute" },
        { "a raw frame length of infinity", File(s => { s.Byte((byte)Changed.RawLength); s.Single(float.PositiveInfinity); }), "longer than a minute" },
        { "keys at NaN", File(s => RawPair(s, Changed.Keys, float.NaN)), "keys or stick" },
        { "a stick at 2", File(s => RawPair(s, Changed.Stick, 2f)), "keys or stick" },
        { "a pointer at 1e30", File(s => RawPair(s, Changed.Pointer, 1e30f)), "pointer" },
        { "a pointer at minus infinity", File(s => RawPair(s, Changed.Pointer, float.NegativeInfinity)), "pointer" },
        { "a pointer moved 2^40 steps", File(s => { s.Byte((byte)Changed.Pointer); s.Varint(ByteSink.Zigzag(1L << 40) << 1); s.Varint(0); }), "further than any device" },
        { "2^40 fingers", File(s => Buttons(s, touches: 1L << 40)), "far out of range" },
        { "50 fingers", File(s => Buttons(s, touches: 50)), "fingers" },
        { "card key 12", File(s => Buttons(s, digit: 12)), "card key" },
        { "a flag no frame has", File(s => s.Byte(0x81)), "marked 129" },
        { "an action no front end does", File(s => { s.Byte((byte)Changed.Actions); s.Byte(5); }), "action numbered 5" },
        { "a count of frames it has not", File(s => Length(s, 16_667), frames: 2), "frame count does not match" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnEditedValueIsRefusedInOneShortLineWhateverItsChecksum(string edit, byte[] file, string reason)
    {
        var refusal = Assert.Throws<ReplayRefusedException>(() => ReplayFile.Read(file, Version));

        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
        Assert.InRange(refusal.Message.Length, 1, 150);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.NotNull(edit);
    }

    [Fact]
    public void TheHandMadeFilesAreReplaysOnceTheirValueIsFair()
    {
        // The table's files are refused for their values alone: the same files with fair values are played.
        var replay = ReplayFile.Read(File(s => { Length(s, 16_667); Repeat(s, 9); Buttons(s, touches: 1); }, frames: 11), Version);

        // Length gives 1 frame, Repeat 9 and Buttons 1. Buttons writes no length, so the duration
        // also shows that such a record keeps the length before it: 11 * 0.016667 is about 0.1833
        // s.
        Assert.Equal(11, replay.Frames.Count);
        Assert.Equal(11 * 0.016667, replay.Duration, 4);
        Assert.Equal(1, replay.Frames[10].Input.TouchCount);
        Assert.Equal(Time, replay.Time);
    }

    [Fact]
    public void TheLongestClaimAnyRunCouldMakeIsReadWithoutAllocatingForItsFrames()
    {
        // A few dozen bytes claiming every frame a replay may hold, and one frame more.
        var longest = File(s => { Length(s, 16_667); Repeat(s, (ulong)ReplayLimits.MaxFrames - 1); }, frames: ReplayLimits.MaxFrames);
        // One frame and MaxFrames repeats make MaxFrames + 1, and the count agrees, so the limit
        // is the only thing broken.
        var beyond = File(s => { Length(s, 16_667); Repeat(s, (ulong)ReplayLimits.MaxFrames); }, frames: ReplayLimits.MaxFrames + 1);
        // This read is outside the measurement and takes the one-time costs, such as JIT and
        // static set-up, that would otherwise count towards the bound.
        ReplayFile.Read(longest, Version);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var replay = ReplayFile.Read(longest, Version);
        // Touches frames at the start and the very last one inside the measurement, so unfolding
        // the repeats on first use would show up as well.
        var firstFrames = replay.Frames.Take(1000).Sum(f => f.Seconds) + replay.Frames[(int)ReplayLimits.MaxFrames - 1].Seconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(ReplayLimits.MaxFrames, replay.Frames.Count);
        Assert.Equal(1001 * 0.016667f, firstFrames, 2);
        Assert.InRange(allocated, 0, 64 * 1024);
        Assert.Contains("more frames than any run", Assert.Throws<ReplayRefusedException>(() => ReplayFile.Read(beyond, Version)).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An infinite length and a NaN axis become 0, while finite values go to the nearest limit:
    /// 3600 s to 60 s, an axis of 3 to 1, digit 40 to 9, int.MinValue to -1. Unclamped, such values
    /// would make the reader refuse the writer's own file.
    /// </summary>
    [Fact]
    public void WhatAFrontEndGivesBeyondTheLimitsIsWrittenWithinThemAndReadBack()
    {
        var writer = new FrameWriter();
        writer.Add(float.PositiveInfinity, new() { PadAxes = new(float.NaN, 3f), PointerPosition = new(1e30f, -1e30f), TouchCount = -4, DigitPressed = 40 }, ReplayAction.None);
        writer.Add(3600f, new() { KeyAxes = new(-7f, 0.5f), NavigatePressed = 9, NavigateUpDown = int.MinValue }, ReplayAction.None);
        writer.Finish(new string('x', 5000));

        var replay = ReplayFile.Read(ReplayFile.Bytes(Version, new RunSetup(1, CharType.mage, Upgrades, false), Time, writer), Version);
        var (first, second) = (replay.Frames[0], replay.Frames[1]);

        Assert.Equal((0f, new(0f, 1f), new(ReplayLimits.MaxPointer, -ReplayLimits.MaxPointer), 0, 9), (first.Seconds, first.Input.PadAxes, first.Input.PointerPosition, first.Input.TouchCount, first.Input.DigitPressed));
        Assert.Equal((60f, new(-1f, 0.5f), 1, -1), (second.Seconds, second.Input.KeyAxes, second.Input.NavigatePressed, second.Input.NavigateUpDown));
        Assert.Equal(ReplayLimits.MaxEndLineBytes, replay.EndLine.Length);
    }

    /// <summary>
    /// Reaching the limit is no overflow: the flag rises on the frame after MaxFrames, which is
    /// dropped, so Count stays put.
    /// </summary>
    [Fact]
    public void AWriterGivenMoreFramesThanAReplayHoldsKeepsNoMoreAndSaysSo()
    {
        var writer = new FrameWriter();
        for (var i = 0L; i < ReplayLimits.MaxFrames; i++)
        {
            writer.Add(1f / 60f, default, ReplayAction.None);
        }

        Assert.False(writer.Overflowed);
        writer.Add(1f / 60f, default, ReplayAction.None);

        Assert.True(writer.Overflowed);
        Assert.Equal(ReplayLimits.MaxFrames, writer.Count);
    }

    /// <summary>
    /// A change byte of 0 means nothing changed; the varint says how many more frames like the last
    /// one follow.
    /// </summary>
    private static void Repeat(ByteSink sink, ulong count)
    {
        sink.Byte(0);
        sink.Varint(count);
    }

    private static void Length(ByteSink sink, long micros)
    {
        sink.Byte((byte)Changed.Length);
        sink.Signed(micros);
    }

    /// <summary>
    /// The 1 before each float is a set low bit, marking a raw float; a clear one marks a zigzag
    /// step count in the bits above it, as in the row of 2^40 steps. Only the raw form can carry
    /// NaN or infinity.
    /// </summary>
    private static void RawPair(ByteSink sink, Changed which, float value)
    {
        sink.Byte((byte)which);
        sink.Varint(1);
        sink.Single(value);
        sink.Varint(1);
        sink.Single(value);
    }

    /// <summary>
    /// Values are told apart by position, so this order must hold: touches first, digit third. The
    /// long parameters let a row claim 2^40 fingers, more than an int holds.
    /// </summary>
    private static void Buttons(ByteSink sink, long touches = 0, long digit = 0)
    {
        sink.Byte((byte)Changed.Buttons);
        sink.Signed(touches);
        sink.Byte(0);
        sink.Signed(digit);
        sink.Signed(0);
        sink.Signed(0);
    }

    /// <summary>A replay of the given frame records, then the end marker, the count and an end line of that many bytes claimed, with its checksum.</summary>
    private static byte[] File(Action<ByteSink>? records = null, long frames = 0, EngineTime? time = null, StartingUpgrades? upgrades = null, int endLine = 8)
    {
        var writer = new FrameWriter();
        records?.Invoke(writer.Sink);
        // Written here instead of by Finish, so that the count can disagree with the records and
        // the end line's length with its bytes: a claim of 1,000,000 is followed by only 16.
        writer.Sink.Byte(EndMarker);
        writer.Sink.Varint((ulong)frames);
        writer.Sink.Varint((ulong)endLine);
        writer.Sink.Append(new byte[Math.Min(endLine, 16)]);
        return ReplayFile.Bytes(Version, new RunSetup(7, CharType.mage, upgrades ?? Upgrades, Daily: false), time ?? Time, writer);
    }

    /// <summary>The file with what <paramref name="write"/> writes in place of <paramref name="replaced"/> bytes at <paramref name="at"/>, and its checksum made to match again.</summary>
    private static byte[] Edited(byte[] file, int at, int replaced, Action<ByteSink> write)
    {
        var sink = new ByteSink();
        sink.Append(file.AsSpan(0, at));
        write(sink);
        // Leaves out the old checksum, the last 4 bytes. For DailyAt, bytes 0 to 20 stay, byte 21
        // is replaced and the rest follows from 22.
        sink.Append(file.AsSpan(at + replaced, file.Length - 4 - at - replaced));
        sink.UInt32(Checksum(sink.Written));
        return sink.Written.ToArray();
    }
}
