using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Storage;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests.Soak;

/// <summary>
/// Whole runs played to their end by the scripted player, checked every frame: no exception, the
/// pools hand out only their own copies, every kill counted is an enemy that finished dying, every gem
/// collected added its experience once, and the coins paid are the kills over five (none for a run with every weapon maxed). Speed is the benchmarks' business; these run in about a minute.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    // The fleeing player outlasts the time limit at full health, so three runs play it frail (50
    // health), which mostly ends them at the death panel; the fourth, with every weapon, wins.
    [Theory]
    [InlineData(1UL, false)]
    [InlineData(2UL, false)]
    [InlineData(3UL, false)]
    [InlineData(4UL, true)]
    public void ARunToItsEndKeepsThePoolsTheKillCountTheExperienceAndThePaymentStraight(ulong seed, bool everyWeapon)
    {
        var store = PreferenceStore.InMemory();
        if (!everyWeapon)
        {
            store.SetInt("MaxHealth", 50);
        }

        var run = new SimulatedRun(new SimulateOptions { Seed = seed, MaxWeapons = everyWeapon }, seed, store);
        var coinsBefore = store.GetInt("CoinAmount");
        var watch = new PoolWatch();
        var gems = new GemWatch(run.World);
        var magnets = new MagnetsNearLevelUps(run.World);

        while (run.Step())
        {
            watch.Check();
            gems.Check();
            magnets.Check();
        }

        watch.Check();
        gems.Check();
        var summary = run.Summary();
        output.WriteLine($"{summary.Line()}; {watch.Checks} frames checked, {watch.FinishedDeaths} deaths seen to finish, {gems.Flights} gems collected ({gems.Collected} experience), {gems.MagnetFrames} frames of magnet pull, {magnets.FramesAcrossLevelUps} of them across a level-up");
        Assert.True(run.End is not null, summary.Line());
        Assert.True(summary.Kills >= 20, summary.Line());
        Assert.Equal(watch.FinishedDeaths, UIManager.enemiesKilled);
        // The end panels pay the kills over five; a run cut off at the time limit pays nothing, nor
        // does one with every weapon maxed from outside, a developer's run.
        Assert.Equal(run.End == RunEnd.Timeout || everyWeapon ? 0 : UIManager.enemiesKilled / 5, store.GetInt("CoinAmount") - coinsBefore);
        Assert.True(magnets.FramesAcrossLevelUps > 0, "no magnet pull ran across a level-up, so the surplus went unchecked");
    }

    [Fact]
    public void FiveReloadsOfTheArenaLeaveTheMemoryNearWhereTheFirstReloadLeftIt()
    {
        var (engine, host) = ArenaOpened(5);
        Play(host, new ScriptedPlayer(engine.World!));
        var sizes = new List<long>();
        for (var reload = 0; reload < 5; reload++)
        {
            engine.LoadScene(GameScenes.ArenaIndex);
            host.RunFrame();
            Assert.Equal(GameScenes.ArenaIndex, engine.World!.BuildIndex);
            Play(host, new ScriptedPlayer(engine.World));
            sizes.Add(SettledMemory());
        }

        output.WriteLine($"after each reload: {string.Join(", ", sizes.Select(b => $"{b:N0} B"))}");

        // Measured: the heap holds within some tens of kilobytes from the first reload to the fifth,
        // moving with what happens to be alive. An arena kept alive at a reload adds over a megabyte,
        // which the margin of 5 % and a quarter of a megabyte does not cover.
        Assert.True(sizes[^1] < (sizes[0] * 1.05) + 250_000, $"{sizes[0]:N0} B after the first reload, {sizes[^1]:N0} B after the fifth");
    }

    /// <summary>Only the engine and its host, so nothing of the test's holds on to the first arena.</summary>
    private static (Swarmfall.Platform.Engine Engine, Swarmfall.Platform.Hosting.HeadlessHost Host) ArenaOpened(ulong seed)
    {
        var run = new SimulatedRun(new SimulateOptions { Seed = seed }, seed, PreferenceStore.InMemory());
        return (run.Engine, run.Host);
    }

    /// <summary>A minute of run time, enough to fill the arena with enemies, gems and damage numbers.</summary>
    private static void Play(Swarmfall.Platform.Hosting.HeadlessHost host, ScriptedPlayer player)
    {
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            host.RunFrame(player.Next());
        }
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
