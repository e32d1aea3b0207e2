/*
 * Checks how HistoryJson turns a run history into bytes and back, and which files it refuses. Two
 * tests send records through Format and then Parse and expect equal runs. The others edit the text
 * of one valid run, wrap it in a history object and parse the UTF-8 bytes, so they can hold values
 * that a RunRecord could not.
 */
using System.Text;
using System.Text.RegularExpressions;
using Swarmfall.Desktop.Records;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Records;

public sealed class HistoryJsonTests
{
    /// <summary>
    /// Has no difficulty member, which the tests rely on. Since daily comes last, its text marks
    /// where a further member can be added.
    /// </summary>
    private const string OlderRun = """{"date": "2026-12-24", "character": "archer", "seconds": 61.5, "level": 2, "kills": 40, "coins": 8, "seed": 9, "won": false, "daily": false}""";

    [Fact]
    public void ARunKeepsItsDifficultyAndARunFromBeforeDifficultiesReadsAsStandard()
    {
        var gentle = new RunRecord(new DateOnly(2026, 12, 25), CharType.warrior, 200f, 5, 90, 18, 3, Won: false, Daily: false, Difficulty.Gentle);
        var reread = HistoryJson.Parse(HistoryJson.Format(RunHistory.Empty.With(gentle)));
        Assert.Equal(gentle, Assert.Single(reread.Runs));

        // With no difficulty in the text, the run must still load and read as Standard.
        var older = HistoryJson.Parse(Encoding.UTF8.GetBytes($$"""{"runs": [{{OlderRun}}], "bests": [], "dailyBest": null}"""));
        Assert.Equal(Difficulty.Standard, Assert.Single(older.Runs).Difficulty);
    }

    [Theory]
    [InlineData("\"hard\"")]
    [InlineData("1")]
    [InlineData("null")]
    public void ADifficultyTheGameDoesNotKnowMakesTheFileUnusable(string value)
    {
        // Adds the member after daily, giving for instance "daily": false, "difficulty": 1. An
        // explicit null must fail too, although leaving the member out is accepted.
        var run = OlderRun.Replace("\"daily\": false", $"\"daily\": false, \"difficulty\": {value}", StringComparison.Ordinal);
        var json = Encoding.UTF8.GetBytes($$"""{"runs": [{{run}}], "bests": [], "dailyBest": null}""");

        Assert.ThrowsAny<Exception>(() => HistoryJson.Parse(json));
    }

    [Theory]
    [InlineData("seconds", "1e39")]
    [InlineData("seconds", "-1e39")]
    [InlineData("seconds", "\"NaN\"")]
    [InlineData("seconds", "\"Infinity\"")]
    [InlineData("seconds", "-0.5")]
    [InlineData("seconds", "true")]
    [InlineData("level", "-1")]
    [InlineData("level", "3000000000")]
    [InlineData("level", "2.5")]
    [InlineData("kills", "-40")]
    [InlineData("kills", "1e300")]
    [InlineData("coins", "-8")]
    [InlineData("coins", "null")]
    public void ANumberTheGameCouldNotHaveWrittenMakesTheFileUnusable(string member, string value)
    {
        // The pattern replaces everything up to the next comma, so it only suits members that have
        // another after them. For level and 2.5, "level": 2 becomes "level": 2.5.
        var run = Regex.Replace(OlderRun, $"\"{member}\": [^,]+", $"\"{member}\": {value}");
        // Proves the pattern matched, so a failure below comes from the reader and not from an
        // unchanged run.
        Assert.NotEqual(OlderRun, run);

        // Assert.Throws wants exactly this exception type, and the message must name the bad
        // member. 1e39 is past the largest float, about 3.4e38, and 3000000000 is past the largest
        // int, 2147483647.
        var error = Assert.Throws<InvalidDataException>(() => HistoryJson.Parse(History(run)));
        Assert.Contains(member, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLargestHistoryTheGameCanKeepFitsItsFileAndReadsBackEqual()
    {
        var history = RunHistory.Empty;
        var day = new DateOnly(9999, 12, 31);
        foreach (var character in Enum.GetValues<CharType>())
        {
            for (var i = 0; i < RunHistory.Kept; i++)
            {
                history = history.With(new RunRecord(day, character, float.MaxValue - i, int.MaxValue, int.MaxValue, int.MaxValue, ulong.MaxValue, Won: true, Daily: true));
            }
        }

        var bytes = HistoryJson.Format(history);
        var reread = HistoryJson.Parse(bytes);

        Assert.True(bytes.Length <= KeptFile.MaxBytes, $"{bytes.Length} bytes");
        Assert.Equal(history.Runs, reread.Runs);
        Assert.Equal(history.Bests, reread.Bests);
        Assert.Equal(history.DailyBest, reread.DailyBest);
    }

    [Fact]
    public void BestsKeepOneRunPerCharacterSoAFileOfRepeatsCannotGrowPastItsLimit()
    {
        var archer = OlderRun;
        var warrior = OlderRun.Replace("archer", "warrior", StringComparison.Ordinal).Replace("61.5", "70", StringComparison.Ordinal);
        // One archer at 61.5, then 2000 warriors at 70, then an archer at 99.
        var repeats = string.Join(", ", Enumerable.Repeat(warrior, 2000).Prepend(archer).Append(archer.Replace("61.5", "99", StringComparison.Ordinal)));
        var json = Encoding.UTF8.GetBytes($$"""{"runs": [], "bests": [{{repeats}}], "dailyBest": null}""");

        var bests = HistoryJson.Parse(json).Bests;

        // The first entry of a character stands: the later archer is dropped although 99 beats
        // 61.5. The warrior leads here though the archer opens the file, so file order is not
        // kept.
        Assert.Equal([(CharType.warrior, 70f), (CharType.archer, 61.5f)], bests.Select(b => (b.Character, b.Survived)));
    }

    private static byte[] History(string run) => Encoding.UTF8.GetBytes($$"""{"runs": [{{run}}], "bests": [], "dailyBest": null}""");
}
