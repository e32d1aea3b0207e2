using System.Globalization;
using CsCheck;
using Swarmfall.Desktop.Records;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Tests.Shared;

namespace Swarmfall.Desktop.Tests.Records;

/// <summary>The history reader against files the game never wrote, and the writer against every run it can keep.</summary>
public sealed class HistoryFileProperties
{
    private const long Iterations = 300;

    // Numbers a float cannot hold read as infinities, which the writer refuses to write: they stay
    // out of the swapped numbers until the reader refuses them.
    private static readonly string[] BeyondFloat =
        [.. HostileBytes.Numbers.Where(n => double.TryParse(n, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && Math.Abs(d) > float.MaxValue)];

    private static readonly Gen<RunRecord> AnyRun =
        Gen.Select(
            Gen.Int[0, 3650].Select(days => new DateOnly(2025, 1, 1).AddDays(days)),
            Gen.Enum<CharType>(),
            Gen.Float[0f, 7200f],
            Gen.Select(Gen.Int[1, 200], Gen.Int[0, 1_000_000], Gen.Int[0, 100_000]),
            Gen.ULong,
            Gen.Bool.Array[2],
            Gen.Enum<Difficulty>())
        .Select((date, character, seconds, counts, seed, flags, difficulty) =>
            new RunRecord(date, character, seconds, counts.Item1, counts.Item2, counts.Item3, seed, flags[0], flags[1], difficulty));

    // The bests hold one run a character, as the game keeps them.
    private static readonly Gen<RunHistory> AnyHistory =
        Gen.Select(AnyRun.Array[0, RunHistory.Kept], AnyRun.Array[0, 3], AnyRun.Null())
            .Select((runs, bests, daily) => new RunHistory(runs, [.. bests.DistinctBy(best => best.Character)], daily));

    [Fact]
    public void EveryHistoryWrittenReadsBackTheSame()
    {
        AnyHistory.Sample(
            history =>
            {
                var read = HistoryJson.Parse(HistoryJson.Format(history));

                Assert.Equal(history.Runs, read.Runs);
                // The bests are one a character, in no order of their own.
                Assert.Equal(history.Bests.OrderBy(best => best.Character), read.Bests.OrderBy(best => best.Character));
                Assert.Equal(history.DailyBest, read.DailyBest);
            },
            iter: Iterations,
            threads: 2);
    }

    [Theory]
    [MemberData(nameof(HostileBytes.Damages), MemberType = typeof(HostileBytes))]
    [InlineData("a number beyond a float")]
    public void AnyFileIsUsedOrSetAsideInOneLine(string damage)
    {
        // Swapped numbers go into a file of one run, so that most of them land in a run's fields.
        var oneRun = AnyRun.Select(run => HistoryJson.Format(new RunHistory([run], [], null)));
        var files = damage == "a number beyond a float"
            ? HostileBytes.Files("a number no writer makes", oneRun, BeyondFloat)
            : HostileBytes.Files(damage, damage == "a number no writer makes" ? oneRun : AnyHistory.Select(HistoryJson.Format), [.. HostileBytes.Numbers.Except(BeyondFloat)]);
        OpenedFile.AllUsedOrSetAsideInOneLine(files, HistoryJson.Parse, HistoryJson.Format, path => new HistoryFile(path).Load().Report);
    }
}
