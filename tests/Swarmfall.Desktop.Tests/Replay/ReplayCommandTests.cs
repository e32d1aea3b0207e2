/*
 * Runs the built game's replay command as a child process on files written to a temporary folder.
 * One run is recorded in this process, then saved whole, cut short and with its format number
 * changed; the first must print the run's end line and the other two must be refused with a
 * reason.
 */
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Replay;

public sealed class ReplayCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-replay-").FullName;
    /// <summary>
    /// The version text is process-wide and the test overwrites it, so Dispose puts this value back
    /// for later tests.
    /// </summary>
    private readonly string versionBefore = GameVersion.Text;

    public void Dispose()
    {
        GameVersion.Text = versionBefore;
        RunSeed.Fixed = null;
        RunRules.Clear();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheHeadlessReplayPrintsTheLineTheRunEndedOnAndAFileCutOffOrOfAnotherVersionIsRefused()
    {
        // Recorded as the game itself would, under the version the built game reads.
        GameVersion.Text = AppVersion.Text;
        var preferences = PreferenceStore.InMemory();
        // Low health makes the run end in an early death, which keeps the recording short.
        preferences.SetInt(PreferenceKeys.MaxHealth, 10);
        var run = new RecordedSession(preferences).PlayRun();
        var whole = Write("whole.swrp", run.File);
        var cut = Write("cut.swrp", run.File[..(run.File.Length - 5)]);
        var other = (byte[])run.File.Clone();
        // Byte 4 counts towards the format number, so adding one makes the file claim the current
        // version plus one, as the expected reason says.
        other[4]++;
        var older = Write("older.swrp", other);

        var played = DesktopProcess.Run(["replay", whole, "--headless"]);
        Assert.Equal(0, played.ExitCode);
        Assert.Equal(run.EndLine, played.Output.Trim());

        foreach (var (file, reason) in new[] { (cut, "cut off"), (older, $"replay format {ReplayFormat.Version + 1}") })
        {
            var refused = DesktopProcess.Run(["replay", file, "--headless"]);
            Assert.Equal(1, refused.ExitCode);
            Assert.Contains($"cannot play the replay {file}: ", refused.Errors, StringComparison.Ordinal);
            Assert.Contains(reason, refused.Errors, StringComparison.Ordinal);
            Assert.Equal("", refused.Output);
        }
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
