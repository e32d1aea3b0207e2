/*
 * Checks the replay file on recordings made the ordinary way: frames go through FrameWriter.Add,
 * Finish closes them with an end line, and ReplayFile.Bytes adds the shared setup and clocks. The
 * tests read such files back bit for bit, spoil them to see that each refusal names its cause, and
 * hold a busy run's size under a limit. Another compares the input's properties with a fixed list,
 * so that a new one can't be left out of the format unnoticed.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Replays;

namespace Swarmfall.Game.Tests.Replays;

public sealed class ReplayFileTests
{
    private const string Version = "1.2.3";
    private static readonly RunSetup Setup = new(42, CharType.archer, new StartingUpgrades(6.4f, 110, 10), Daily: true, Difficulty.Gentle);
    private static readonly EngineTime Time = new(123_456_789.5, 123_456_789.25, 123_456_790, 120_000_000, 123_456_789, 77, 6, 0.02f);

    /// <summary>
    /// The frames hold floats that are easily lost: 1f / 60f lies between whole microseconds (about
    /// 16,666.67), and -0f equals 0f in an ordinary comparison. The first two frames are the same,
    /// so a repeat is read back too.
    /// </summary>
    [Fact]
    public void FramesComeBackToTheBitWhateverTheirFloats()
    {
        ReplayFrame[] frames =
        [
            new(FrameLength.Quantised(0.016667f), InputFrame.Keys(1f, 0f), ReplayAction.None),
            new(FrameLength.Quantised(0.016667f), InputFrame.Keys(1f, 0f), ReplayAction.None),
            new(1f / 60f, new InputFrame { KeyAxes = Vector2.Normalize(Vector2.One), PointerPosition = new Vector2(960.125f, -0f) }, ReplayAction.None),
            new(1f / 60f, new InputFrame { PadAxes = new Vector2(0.3333f, -0.77777f), TouchCount = 1, PrimaryPressed = true, DigitPressed = 3, NavigatePressed = -1, NavigateUpDown = 1 }, ReplayAction.None),
            new(0f, new InputFrame { AnyButtonPressed = true, ConfirmPressed = true, BackPressed = true, StatsPanelPressed = true, DeveloperPanelPressed = true, PrimaryReleased = true, PointerPosition = new Vector2(17.5f, 1079.875f) }, ReplayAction.EndRun),
            new(0f, new InputFrame { PointerOutside = true }, ReplayAction.None),
            new(0f, default, ReplayAction.None),
        ];

        var replay = ReplayFile.Read(FileOf(frames), Version);

        Assert.Equal(Setup, replay.Setup);
        Assert.Equal(Time, replay.Time);
        Assert.Equal("end line", replay.EndLine);
        Assert.Equal(frames.Length, replay.Frames.Count);
        for (var i = 0; i < frames.Length; i++)
        {
            Assert.Equal(Bits(frames[i]), Bits(replay.Frames[i]));
        }
    }

    [Fact]
    public void EveryFieldOfAFramesInputIsOneTheReplayKeeps()
    {
        // A field added to the input must be written and read by the replay file, and its format version raised.
        string[] kept = ["TouchCount", "PrimaryPressed", "PointerPosition", "KeyAxes", "PadAxes", "AnyButtonPressed", "DigitPressed", "NavigatePressed", "NavigateUpDown", "ConfirmPressed", "BackPressed", "StatsPanelPressed", "DeveloperPanelPressed", "PrimaryReleased", "PointerOutside"];
        // GetProperties returns static properties as well; they are no part of one frame's input,
        // so they are left out. Sorting both sides makes the order of declaration irrelevant.
        var fields = typeof(InputFrame).GetProperties().Where(p => p.GetMethod is { IsStatic: false }).Select(p => p.Name);

        Assert.Equal(kept.Order(), fields.Order());
    }

    /// <summary>
    /// These rows also fix the order of the reader's checks. Byte 4, in the format number, changes
    /// without a new checksum, yet the format must be named and not damage; a shortened file must
    /// likewise be called cut off. The difficulty row needs Resummed, or the checksum would be
    /// refused first. file[..9] ends inside the version: 6 bytes of magic and format, the length,
    /// then two characters.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refusals => new()
    {
        { "another format version", file => Patched(file, 4, 4), "replay format 4" },
        { "a difficulty no run has", file => Resummed(Patched(file, DifficultyAt, 2)), "no difficulty has the number 2" },
        { "another game version", file => FileOf([], "1.2.4"), "version 1.2.4 of the game" },
        { "cut off in its frames", file => file[..(file.Length / 2)], "cut off" },
        { "cut off before its checksum", file => file[..^2], "cut off" },
        { "cut off in its header", file => file[..9], "cut off" },
        { "a changed byte", file => Patched(file, file.Length / 2, (byte)(file[file.Length / 2] ^ 0x10)), "damaged" },
        { "no replay at all", file => "{\"CoinAmount\": 3}"u8.ToArray(), "not a replay" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AFileThatCannotBePlayedIsRefusedSayingWhy(string fault, Func<byte[], byte[]> spoil, string reason)
    {
        // The keys go -1, 0, 1 in turn, so no frame repeats the one before it and all 500 need
        // their own record. The middle of the file, where two rows cut or change it, therefore
        // falls among the frames.
        var frames = Enumerable.Range(0, 500).Select(i => new ReplayFrame(FrameLength.Quantised(0.015f + (i % 7 * 0.0004f)), InputFrame.Keys(i % 3 - 1, 0f), ReplayAction.None));
        var file = spoil(FileOf(frames));

        var refusal = Assert.Throws<ReplayRefusedException>(() => ReplayFile.Read(file, Version));
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
        Assert.NotNull(fault);
    }

    [Fact]
    public void TwentyMinutesOfRestlessInputStayWellUnderAMegabyte()
    {
        // 60 frames a second of uneven length, the mouse never still, keys and the stick moving,
        // a click now and then, the mouse and the stick at once: more than any player gives in a 1200 s run.
        var random = new Random(3);
        var frames = new FrameWriter();
        var pointer = new Vector2(960f, 540f);
        var keys = Vector2.Zero;
        for (var i = 0; i < 1200 * 60; i++)
        {
            pointer = Vector2.Clamp(pointer + new Vector2(random.Next(-24, 25), random.Next(-24, 25)) * 1.5f, Vector2.Zero, new Vector2(1920f, 1080f));
            if (i % 20 == 0)
            {
                keys = new Vector2(random.Next(-1, 2), random.Next(-1, 2));
            }

            var stick = new Vector2(MathF.Round(MathF.Sin(i * 0.01f) * 4096f) / 4096f, MathF.Round(MathF.Cos(i * 0.013f) * 4096f) / 4096f);
            var click = i % 90 == 0;
            var input = new InputFrame { PointerPosition = pointer, KeyAxes = keys, PadAxes = stick, TouchCount = click ? 1 : 0, PrimaryPressed = click };
            frames.Add(FrameLength.Quantised(0.0166f + (float)(random.NextDouble() * 0.0012)), input, ReplayAction.None);
        }

        frames.Finish("end line");
        var size = ReplayFile.Bytes(Version, Setup, Time, frames).Length;

        // Over 1200 * 60 = 72,000 frames this allows about 13.9 bytes a frame. The fixed random
        // seed keeps the size the same from run to run.
        Assert.InRange(size, 1, 1_000_000);
    }

    private static byte[] FileOf(IEnumerable<ReplayFrame> frames, string version = Version)
    {
        var writer = new FrameWriter();
        foreach (var frame in frames)
        {
            writer.Add(frame.Seconds, frame.Input, frame.Actions);
        }

        writer.Finish("end line");
        return ReplayFile.Bytes(version, Setup, Time, writer);
    }

    // Where the setup's difficulty lies: the first byte two files that differ only in it differ in.
    private static int DifficultyAt
    {
        get
        {
            // Setup is Gentle and both files end with the same line, so they differ in the
            // difficulty and, as a result, in the checksum. Searching from the front meets the
            // difficulty first. The position also holds for files with frames, which come after
            // the header.
            var gentle = FileOf([]);
            var standard = ReplayFile.Bytes(Version, Setup with { Difficulty = Difficulty.Standard }, Time, Finished(new FrameWriter()));
            return Enumerable.Range(0, gentle.Length).First(i => gentle[i] != standard[i]);
        }
    }

    private static FrameWriter Finished(FrameWriter writer)
    {
        writer.Finish("end line");
        return writer;
    }

    /// <summary>The file with its checksum made to match again, as a deliberate edit would leave it.</summary>
    private static byte[] Resummed(byte[] file)
    {
        // The checksum is the last 4 bytes and covers all before them, so this must come after the
        // edit.
        var copy = (byte[])file.Clone();
        BitConverter.GetBytes(ReplayFormat.Checksum(copy.AsSpan(0, copy.Length - 4))).CopyTo(copy, copy.Length - 4);
        return copy;
    }

    /// <summary>
    /// Changes a copy and leaves the checksum as it was, so a deliberate edit needs Resummed around
    /// it.
    /// </summary>
    private static byte[] Patched(byte[] file, int at, byte value)
    {
        var copy = (byte[])file.Clone();
        copy[at] = value;
        return copy;
    }

    /// <summary>
    /// Comparing bits tells -0f from 0f: they give -2147483648 and 0. An input property missing
    /// from this text would go unchecked by the round trip.
    /// </summary>
    private static string Bits(ReplayFrame frame)
    {
        static int B(float f) => BitConverter.SingleToInt32Bits(f);
        var i = frame.Input;
        return $"{B(frame.Seconds)} {B(i.KeyAxes.X)} {B(i.KeyAxes.Y)} {B(i.PadAxes.X)} {B(i.PadAxes.Y)} {B(i.PointerPosition.X)} {B(i.PointerPosition.Y)} "
            + $"{i.TouchCount} {i.PrimaryPressed} {i.AnyButtonPressed} {i.ConfirmPressed} {i.DigitPressed} {i.NavigatePressed} {i.NavigateUpDown} {i.BackPressed} {i.StatsPanelPressed} {i.DeveloperPanelPressed} {i.PrimaryReleased} {i.PointerOutside} {frame.Actions}";
    }
}
