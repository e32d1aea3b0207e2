using Swarmfall.Desktop.Replay;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Simulation;

/// <summary>
/// The run plays on behind its end panel, so kills keep finishing after the panel has paid. The end
/// line and the records must show the count the panel paid for, not the counter as it stands later.
/// </summary>
public sealed class RunPayoutTests : IDisposable
{
    public void Dispose() => RunSeed.Fixed = null;

    [Theory]
    // A death in whose frame enemies went on dying after the panel had opened.
    [InlineData(5202ul, 100, 0)]
    // A frail death, with kills finishing behind the panel made certain.
    [InlineData(1ul, 10, 7)]
    public void TheEndLineShowsTheKillsAndCoinsThePanelPaid(ulong seed, int maxHealth, int killsBehindThePanel)
    {
        var preferences = PreferenceStore.InMemory();
        preferences.SetInt("MaxHealth", maxHealth);
        var run = new SimulatedRun(new SimulateOptions { Policy = PlayerPolicy.Circle }, seed, preferences);
        while (run.Step())
        {
        }

        Assert.Equal(RunEnd.Death, run.End);
        UIManager.enemiesKilled += killsBehindThePanel;
        var panel = run.World.FindComponent<DeathPanel>()!;

        var summary = run.Summary();
        var endLine = RunEndLine.Read(run.World);

        Assert.Equal(panel.Kills, summary.Kills);
        Assert.Equal(preferences.GetInt("CoinAmount"), summary.Coins);
        Assert.Equal(summary.Line(), endLine?.Line());
        Assert.Equal(NumberText.Of(panel.Kills), panel.enemiesText?.Text);
    }
}
