using System.Numerics;
using CsCheck;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Replays;
using Swarmfall.Tests.Shared;

namespace Swarmfall.Game.Tests.Replays;

/// <summary>The replay reader against files no recording made: it plays them or refuses them, nothing else.</summary>
public sealed class ReplayFileProperties
{
    private const string Version = "1.2.3";
    private const long Iterations = 400;
    private static readonly RunSetup Setup = new(9, CharType.warrior, new StartingUpgrades(30f, 100, 0), Daily: false, Difficulty.Standard);
    private static readonly EngineTime Time = new(0, 0, 0, 0, 0, 0, 0, 1f);

    // Everything before the first frame record: the same for every file of this version and setup.
    private static readonly byte[] Header = ReplayFile.Bytes(Version, Setup, Time, new FrameWriter())[..^4];

    private static readonly Gen<ReplayFrame> AnyFrame =
        Gen.Select(
            Gen.OneOf(Gen.Const(1f / 60f), Gen.Const(0f), Gen.Float[0f, 0.25f].Select(FrameLength.Quantised), Gen.Float[0f, 0.25f]),
            Gen.Select(Gen.Int[-1, 1], Gen.Int[-1, 1]).Select((x, y) => new Vector2(x, y)),
            Gen.Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f]).Select((x, y) => new Vector2(x, y)),
            Gen.Select(Gen.Float[0f, 1920f], Gen.Float[0f, 1080f]).Select((x, y) => new Vector2(x, y)),
            Gen.Select(Gen.Int[0, 3], Gen.Byte, Gen.Int[0, 9], Gen.Int[-1, 1]),
            Gen.OneOf(ReplayAction.None, ReplayAction.EndRun))
        .Select((seconds, keys, stick, pointer, buttons, actions) => new ReplayFrame(seconds, new InputFrame
        {
            KeyAxes = keys,
            PadAxes = stick,
            PointerPosition = pointer,
            TouchCount = buttons.Item1,
            PrimaryPressed = (buttons.Item2 & 1) != 0,
            AnyButtonPressed = (buttons.Item2 & 2) != 0,
            ConfirmPressed = (buttons.Item2 & 4) != 0,
            BackPressed = (buttons.Item2 & 8) != 0,
            StatsPanelPressed = (buttons.Item2 & 16) != 0,
            DeveloperPanelPressed = (buttons.Item2 & 32) != 0,
            PrimaryReleased = (buttons.Item2 & 64) != 0,
            PointerOutside = (buttons.Item2 & 128) != 0,
            DigitPressed = buttons.Item3,
            NavigatePressed = buttons.Item4,
            NavigateUpDown = -buttons.Item4,
        }, actions));

    // Runs of one frame held for a while, as a player standing still records them.
    private static readonly Gen<ReplayFrame[]> AnyRun =
        Gen.Select(AnyFrame, Gen.Int[1, 20]).Array[0, 40].Select(held => held.SelectMany(h => Enumerable.Repeat(h.Item1, h.Item2)).ToArray());

    [Fact]
    public void EveryRecordingReadsBackFrameForFrame()
    {
        AnyRun.Sample(
            frames =>
            {
                var replay = ReplayFile.Read(FileOf(frames), Version);

                Assert.Equal(frames, replay.Frames);
                Assert.Equal("end line", replay.EndLine);
            },
            iter: Iterations,
            threads: 2);
    }

    // Bytes of 0x80 and above make the varints of repeat counts long, so a few bytes claim millions
    // of frames. The short case keeps every varint short: bytes below 0x80 but for one end marker,
    // then the count, the end line and a checksum, all below 0x80 too, so it reaches the end.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnyFramesAfterAValidHeaderArePlayedOrRefused(bool longVarints)
    {
        var low = Gen.Byte[0, 0x7f];
        var tail = longVarints
            ? Gen.Byte.Array[0, 200]
            : Gen.Select(low.Array[0, 160], low, low.Array[0, 12], low.Array[4])
                .Select((records, count, endLine, checksum) => (byte[])[.. records, ReplayFormat.EndMarker, count, (byte)endLine.Length, .. endLine, .. checksum]);
        tail.Sample(bytes => ReadOrRefuse([.. Header, .. bytes]), iter: Iterations, threads: 2);
    }

    // A flipped, added or lost byte among the frame records can turn a repeat count into a long
    // varint, as above; in the header it can claim another setup or clock.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedRecordingIsPlayedOrRefused(bool inItsFrames)
    {
        Gen.Int[0, 5000].SelectMany(seed => HostileBytes.Mutated(FileOf(Sampled(seed)), inItsFrames ? null : Header.Length))
            .Sample(ReadOrRefuse, iter: Iterations * 10, threads: 2);
    }

    [Fact]
    public void ARefusalOfADamagedHeaderIsOneLine()
    {
        Gen.Int[0, 5000].SelectMany(seed => HostileBytes.Mutated(FileOf(Sampled(seed)), Header.Length)).Sample(
            bytes =>
            {
                var message = Record.Exception(() => ReplayFile.Read(bytes, Version))?.Message ?? "";
                Assert.True(message.Length <= 200 && !message.Any(char.IsControl), message);
            },
            iter: Iterations * 10,
            threads: 2);
    }

    [Theory]
    [InlineData(30_000_000UL)]
    [InlineData(int.MaxValue - 10UL)]
    public void AHugeRepeatCountIsRefusedBeforeItIsDecoded(ulong count)
    {
        var sink = new ByteSink();
        sink.Append(Header);
        sink.Byte(0);
        sink.Varint(count);
        sink.Byte(ReplayFormat.EndMarker);
        sink.Varint(count);
        sink.Text("end line");
        sink.UInt32(ReplayFormat.Checksum(sink.Written));
        var file = sink.Written.ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<ReplayRefusedException>(() => ReplayFile.Read(file, Version));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, (64 << 20) + (4 * file.Length));
    }

    private static void ReadOrRefuse(byte[] bytes)
    {
        try
        {
            ReplayFile.Read(bytes, Version);
        }
        catch (ReplayRefusedException)
        {
        }
    }

    private static ReplayFrame[] Sampled(int seed) => [.. Enumerable.Range(0, 1 + (seed % 30)).Select(i => new ReplayFrame(1f / 60f, InputFrame.Keys((i + seed) % 3 - 1, 0f), ReplayAction.None))];

    private static byte[] FileOf(IEnumerable<ReplayFrame> frames)
    {
        var writer = new FrameWriter();
        foreach (var frame in frames)
        {
            writer.Add(frame.Seconds, frame.Input, frame.Actions);
        }

        writer.Finish("end line");
        return ReplayFile.Bytes(Version, Setup, Time, writer);
    }
}
