/*
 * Plays a simulated run to a forced death and checks that one with maxed weapons leaves the saved
 * coins alone, while a plain one adds its own.
 */
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Simulation;

public sealed class DeveloperRunTests : IDisposable
{
    public void Dispose()
    {
        // These are static and outlive the run, so they are put back after each case for the tests
        // that follow.
        RunRules.DeveloperRun = false;
        RunSeed.Fixed = null;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunWithMaxedWeaponsPaysNothingIntoTheSaveAndAPlainOneItsKills(bool maxWeapons)
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetInt("CoinAmount", 7);
        var run = new SimulatedRun(new SimulateOptions { MaxWeapons = maxWeapons }, 3, preferences);
        while (run.Spawner.RunClock < 40f && run.Step())
        {
        }

        Assert.True(RunEnding.End(run.World));
        run.Step();

        var summary = run.Summary();
        Assert.Equal(RunEnd.Death, summary.End);
        Assert.True(summary.Coins > 0, "the run killed too few to earn a coin");
        // Starting from 7 coins tells "nothing paid" apart from a balance that was reset to 0.
        Assert.Equal(7 + (maxWeapons ? 0 : summary.Coins), preferences.GetInt("CoinAmount"));
    }
}
