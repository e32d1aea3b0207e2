using System.Globalization;
using System.Text.RegularExpressions;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Tests.Audio;

public sealed partial class GameCuesTests
{
    [Fact]
    public void PlayedRunsRaiseTheirCuesAtTheMomentsTheyMark()
    {
        var sink = new CountingSink();
        IReadOnlyList<string> lines;
        Sounds.Sink = sink;
        try
        {
            // One run as a newcomer plays it (walking circles through the crowd, so it is hurt), one
            // with every weapon at its top level, so every weapon's cue has its chance within the minute.
            lines =
            [
                .. Simulator.SummaryLines(new SimulateOptions { Runs = 1, Seed = 1, MaxSeconds = 60f, Policy = PlayerPolicy.Circle }),
                .. Simulator.SummaryLines(new SimulateOptions { Runs = 1, Seed = 2, MaxSeconds = 60f, MaxWeapons = true }),
            ];
        }
        finally
        {
            Sounds.Sink = null;
        }

        var runs = lines.Select(line => Summary().Match(line)).ToArray();
        Assert.All(runs, run => Assert.True(run.Success, run.Value));
        var kills = runs.Sum(run => Number(run, "kills"));
        Assert.True(kills > 0, string.Join("\n", lines));
        // A kill counts when the body is cleared half a second after the death cue, so enemies
        // dying as a run ends have sounded but not yet counted.
        Assert.InRange(sink.Count(SoundCue.EnemyDeath), kills, kills + (kills / 10) + 10);
        Assert.Equal(runs.Sum(run => Number(run, "level") - 1), sink.Count(SoundCue.LevelUp));
        Assert.Equal(runs.Count(run => run.Groups["end"].Value == "death"), sink.Count(SoundCue.Death));
        Assert.Equal(0, sink.Count(SoundCue.Win));
        Assert.True(sink.Count(SoundCue.CardPress) >= runs.Length, "every run opens on a card");
        Assert.True(sink.Count(SoundCue.Hit) + sink.Count(SoundCue.CriticalHit) >= kills);
        Assert.All(
            new[] { SoundCue.Shot, SoundCue.GemPickup, SoundCue.PlayerHurt, SoundCue.MeteorImpact, SoundCue.Lightning },
            cue => Assert.True(sink.Count(cue) > 0, $"no {cue}"));
    }

    private static int Number(Match run, string name) =>
        int.Parse(run.Groups[name].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"level=(?<level>\d+) kills=(?<kills>\d+) .* end=(?<end>death|timeout|win)(?: |$)")]
    private static partial Regex Summary();

    private sealed class CountingSink : ISoundSink
    {
        private readonly int[] counts = new int[Enum.GetValues<SoundCue>().Length];

        public void Play(SoundCue cue) => counts[(int)cue]++;

        public int Count(SoundCue cue) => counts[(int)cue];
    }
}
