/*
 * Checks the simulator inside the test process: that its summary lines repeat for the same seed,
 * that their numbers agree with each other, and that the scripted player survives long enough to
 * be useful. The tests derive their options from ShortRuns by copying it with changes, so the
 * shared value stays as it is. The text of a line is taken apart by SummaryPattern, which
 * therefore fixes the line's format as well. The remaining tests cover only the parsing of the
 * command line and play nothing.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Simulation;

public sealed partial class SimulatorTests
{
    private static readonly SimulateOptions ShortRuns = new() { Runs = 2, Seed = 3, MaxSeconds = 60f };

    [Fact]
    public void TheSameSeedAndOptionsGiveTheSameSummaryLines()
    {
        // Both calls happen in one process, so state left over from the first would show up as a
        // difference in the second.
        var first = Simulator.SummaryLines(ShortRuns);
        var second = Simulator.SummaryLines(ShortRuns);

        Assert.Equal(2, first.Count);
        Assert.Equal(first, second);
        // Different seeds play different runs, or the seed would not reach the game at all.
        Assert.NotEqual(first[0][first[0].IndexOf(' ')..], first[1][first[1].IndexOf(' ')..]);
    }

    [Fact]
    public void ARunEndsInDeathOrAtTheTimeLimitWithNumbersThatFit()
    {
        // A frail character (one contact) walking circles through the crowd dies inside the minute, so the
        // panel that ends a run is seen as well.
        var folder = Directory.CreateTempSubdirectory("swarmfall-frail-").FullName;
        var path = Path.Combine(folder, "prefs.json");
        // The health has to be stored before the run starts, as the run gets it through
        // PreferencesPath.
        PreferenceStore.Open(path).SetInt("MaxHealth", 10);
        string line;
        try
        {
            line = Simulator.SummaryLines(ShortRuns with { Runs = 1, Seed = 1, PreferencesPath = path, Policy = PlayerPolicy.Circle })[0];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        var match = SummaryPattern().Match(line);
        Assert.True(match.Success, line);
        // The invariant culture reads the decimal point the same way whatever the machine's
        // locale.
        var survived = float.Parse(match.Groups["survived"].Value, CultureInfo.InvariantCulture);
        var kills = int.Parse(match.Groups["kills"].Value, CultureInfo.InvariantCulture);
        Assert.Equal("1", match.Groups["seed"].Value);
        // This bound allows a tenth past the 60 s limit; the check below is stricter, because a
        // death must come before the limit.
        Assert.InRange(survived, 1f, 60.1f);
        Assert.Equal("death", match.Groups["end"].Value);
        Assert.True(survived < 60f, line);
        Assert.InRange(int.Parse(match.Groups["level"].Value, CultureInfo.InvariantCulture), 1, 100);
        // Integer division drops the remainder: 14 kills pay 2 coins.
        Assert.Equal(kills / 5, int.Parse(match.Groups["coins"].Value, CultureInfo.InvariantCulture));

        // Damage per weapon: only weapons that dealt some, in the ledger's order; kills need damage.
        var damage = match.Groups["damage"].Value;
        Assert.True(kills == 0 || damage != "none", line);
        if (damage != "none")
        {
            // Each entry is a weapon's name, a colon and its damage. Enum.Parse throws on a name
            // that is no Weapon, which fails the test too.
            var weapons = damage.Split(',').Select(w => Enum.Parse<Swarmfall.Game.Core.Weapon>(w[..w.IndexOf(':')])).ToList();
            // Order sorts by the enum's numeric values, so the list must already be in that order.
            Assert.Equal(weapons.Order(), weapons);
            Assert.All(damage.Split(','), w => Assert.True(long.Parse(w[(w.IndexOf(':') + 1)..], CultureInfo.InvariantCulture) > 0, w));
        }
    }

    [Fact]
    public void TheScriptedPlayerLevelsUpAndLivesPastTheFirstMinutes()
    {
        // The limit is raised from 60 s to 240 s, since a run has to be able to reach the 200 s
        // asked for below.
        var summary = Simulator.Run(ShortRuns with { MaxSeconds = 240f }, 2);

        Assert.True(summary.Survived >= 200f, summary.Line());
        Assert.True(summary.Level >= 2, summary.Line());
        Assert.True(summary.Kills >= 50, summary.Line());
    }

    /// <summary>
    /// Each case spoils one thing: a value out of range or not finite, a missing or empty value, a
    /// required option left out, an option given twice, or one that simulate does not know.
    /// </summary>
    [Theory]
    [InlineData("--runs", "0", "--seed", "1")]
    [InlineData("--runs", "2")]
    [InlineData("--runs", "2", "--seed", "1", "--max-seconds", "-5")]
    [InlineData("--runs", "2", "--seed", "1", "--fly", "x")]
    [InlineData("--runs", "2", "--seed")]
    [InlineData("--runs", "2", "--seed", "1", "--jobs", "0")]
    [InlineData("--runs", "2", "--seed", "1", "--max-seconds", "1e17")]
    [InlineData("--runs", "2", "--seed", "1", "--max-seconds", "NaN")]
    [InlineData("--runs", "2", "--seed", "1", "--prefs", "")]
    [InlineData("--runs", "2", "--seed", "1", "--runs", "3")]
    [InlineData("--runs", "2", "--seed", "1", "--jobs")]
    [InlineData("--runs", "2", "--seed", "1", "--frames", "10")]
    public void MalformedOptionsAreRefused(params string[] args) =>
        Assert.False(SimulateOptions.TryParse(args, out _, out _));

    [Fact]
    public void OptionsAreRead()
    {
        // Mixes both spellings, "--seed=7" and "--runs 3", with a flag that takes no value. The
        // parser's error serves as the failure message.
        Assert.True(SimulateOptions.TryParse(["--seed=7", "--max-weapons", "--runs", "3", "--prefs", "/tmp/p.json", "--max-seconds=12.5", "--jobs", "4", "--difficulty", "gentle"], out var options, out var error), error);

        // Comparing the whole value also catches an option that was not given but lost its
        // default.
        Assert.Equal(new SimulateOptions { Runs = 3, Seed = 7, PreferencesPath = "/tmp/p.json", MaxSeconds = 12.5f, Jobs = 4, MaxWeapons = true, Difficulty = Difficulty.Gentle }, options);
    }

    /// <summary>
    /// Anchored at both ends, so an added or reordered field fails the match. Survived has exactly
    /// one decimal, and damage is either "none" or a comma-separated list of name:number pairs.
    /// </summary>
    [GeneratedRegex(@"^seed=(?<seed>\d+) survived=(?<survived>\d+\.\d) level=(?<level>\d+) kills=(?<kills>\d+) coins=(?<coins>\d+) end=(?<end>death|timeout) damage=(?<damage>none|[A-Za-z]+:\d+(,[A-Za-z]+:\d+)*)$")]
    private static partial Regex SummaryPattern();
}
