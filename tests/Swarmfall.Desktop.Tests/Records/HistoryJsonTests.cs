using System.Text;
using Swarmfall.Desktop.Records;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;

namespace Swarmfall.Desktop.Tests.Records;

public sealed class HistoryJsonTests
{
    private const string OlderRun = """{"date": "2026-12-24", "character": "archer", "seconds": 61.5, "level": 2, "kills": 40, "coins": 8, "seed": 9, "won": false, "daily": false}""";

    [Fact]
    public void ARunKeepsItsDifficultyAndARunFromBeforeDifficultiesReadsAsStandard()
    {
        var gentle = new RunRecord(new DateOnly(2026, 12, 25), CharType.warrior, 200f, 5, 90, 18, 3, Won: false, Daily: false, Difficulty.Gentle);
        var reread = HistoryJson.Parse(HistoryJson.Format(RunHistory.Empty.With(gentle)));
        Assert.Equal(gentle, Assert.Single(reread.Runs));

        var older = HistoryJson.Parse(Encoding.UTF8.GetBytes($$"""{"runs": [{{OlderRun}}], "bests": [], "dailyBest": null}"""));
        Assert.Equal(Difficulty.Standard, Assert.Single(older.Runs).Difficulty);
    }

    [Theory]
    [InlineData("\"hard\"")]
    [InlineData("1")]
    [InlineData("null")]
    public void ADifficultyTheGameDoesNotKnowMakesTheFileUnusable(string value)
    {
        var run = OlderRun.Replace("\"daily\": false", $"\"daily\": false, \"difficulty\": {value}", StringComparison.Ordinal);
        var json = Encoding.UTF8.GetBytes($$"""{"runs": [{{run}}], "bests": [], "dailyBest": null}""");

        Assert.ThrowsAny<Exception>(() => HistoryJson.Parse(json));
    }
}
