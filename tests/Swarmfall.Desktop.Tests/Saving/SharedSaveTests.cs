/*
 * Checks that two processes paying into one save file at the same time lose no coins. Both
 * children load the same count and report ready, and only then does a line of input set each one
 * paying.
 */
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Saving;

public sealed class SharedSaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-shared-").FullName;

    [Fact]
    public void TwoProcessesPayingIntoOneSaveKeepEveryCoin()
    {
        var path = Path.Combine(folder, "prefs.json");
        PreferenceStore.Open(path).SetInt("CoinAmount", 1000);
        using var first = SaveChild.StartPaying(path, 100);
        using var second = SaveChild.StartPaying(path, 100);
        Assert.Equal(SaveChild.Ready, first.StandardOutput.ReadLine());
        Assert.Equal(SaveChild.Ready, second.StandardOutput.ReadLine());

        // Both read 1000 coins; each then pays from its own stale count.
        first.StandardInput.WriteLine();
        second.StandardInput.WriteLine();
        first.StandardInput.Flush();
        second.StandardInput.Flush();
        // ReadToEnd returns once a child closes its error stream, so this also waits for the
        // payments.
        var errors = first.StandardError.ReadToEnd() + second.StandardError.ReadToEnd();
        first.WaitForExit();
        second.WaitForExit();

        Assert.Equal((0, 0, ""), (first.ExitCode, second.ExitCode, errors));
        // 1000 + 2 * 100 = 1200; a payer storing its own stale count over the other's would leave
        // fewer.
        Assert.Equal(1200, PreferenceStore.Open(path).GetInt("CoinAmount"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
