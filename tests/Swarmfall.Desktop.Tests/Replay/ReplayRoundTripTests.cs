using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Replay;

public sealed class ReplayRoundTripTests : IDisposable
{
    [Fact]
    public void RunsRecordedOneAfterAnotherPlayBackFrameForFrameInAFreshEngine()
    {
        // A frail player dies soon; the second run, a Gentle one, starts after the first one's slow
        // motion, from clocks, a time scale and process-wide values the first run left behind, and
        // is ended from the pause menu with the stats panel open.
        var preferences = PreferenceStore.InMemory();
        preferences.SetInt(PreferenceKeys.MaxHealth, 10);
        var session = new RecordedSession(preferences);
        var first = session.PlayRun();
        DifficultyChoice.Chosen = Difficulty.Gentle;
        session.PlayAgainAfter(120);
        var second = session.PlayRun(quitAt: 150);

        // The replays play their own difficulty, not the one chosen now.
        DifficultyChoice.Chosen = Difficulty.Standard;
        Assert.Equal(Difficulty.Gentle, ReplayFile.Read(second.File, GameVersion.Text).Setup.Difficulty);
        foreach (var run in new[] { first, second })
        {
            var (endLine, positions) = RecordedSession.Play(run.File);
            Assert.Contains("end=death", run.EndLine, StringComparison.Ordinal);
            Assert.Equal(run.EndLine, endLine);
            Assert.Equal(run.Positions.Count, positions.Count);
            Assert.Equal(run.Positions, positions);
        }

        // The two runs drew their own seeds, so the second replay is no copy of the first.
        Assert.NotEqual(first.EndLine, second.EndLine);
        Assert.Equal(351, second.Positions.Count);
    }

    [Fact]
    public void ATwentyMinuteRunIsRecordedInWellUnderAMegabyteAndPlaysBackToTheSameEnd()
    {
        // A player no enemy can fell circles the arena to the clock's end at about 60 frames a second.
        var preferences = PreferenceStore.InMemory();
        preferences.SetInt(PreferenceKeys.MaxHealth, 1_000_000);
        var run = new RecordedSession(preferences).PlayRun(maxFrames: 200_000, runSeconds: 1200f);
        var (_, positions) = RecordedSession.Play(run.File);

        Assert.InRange(run.File.Length, 1, 1_000_000 / 2);
        Assert.InRange(run.Positions.Count, 1200 * 50, 200_000);
        Assert.Equal(run.Positions, positions);
    }

    public void Dispose()
    {
        RunSeed.Fixed = null;
        RunRules.Clear();
        DifficultyChoice.Chosen = Difficulty.Standard;
    }
}
