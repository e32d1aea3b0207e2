/*
 * Checks what the end of a run pays and how the player gets on from there. The payout tests set
 * the static kill count, end the run with one blow of 1000 and read the death panel and the store.
 * The others time the panel's button and check that the overlay stops the clock until input
 * arrives.
 */
using Swarmfall.Game.Flow;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Flow;

public class RunEndTests
{
    /// <summary>
    /// Only full fives pay: 14 kills give 2 coins, so 30 becomes 32, and 4 kills give nothing.
    /// </summary>
    [Theory]
    [InlineData(14, 2)]
    [InlineData(4, 0)]
    [InlineData(25, 5)]
    public void DeathPanelPaysOneCoinPerFiveKillsOnTopOfTheCoinsOwned(int kills, int earned)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", 30);
        Coins.GetCoin(store);
        var rig = new PlayerRig(store);
        UIManager.enemiesKilled = kills;

        rig.Health.TakeDamage(1000, false);

        Assert.Equal(earned.ToString(), rig.DeathPanel.earningsText!.Text);
        Assert.Equal(kills.ToString(), rig.DeathPanel.enemiesText!.Text);
        Assert.Equal(30 + earned, store.GetInt("CoinAmount"));
    }

    [Fact]
    public void ADevelopersRunPaysNothingIntoTheSave()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", 30);
        // Brings the static coin count in line with the stored 30 before the run ends, since both
        // are compared afterwards.
        Coins.GetCoin(store);
        var rig = new PlayerRig(store);
        UIManager.enemiesKilled = 25;
        // The flag is static, so it is cleared in the finally block even when the blow throws;
        // otherwise later tests would earn nothing. Without it, these 25 kills would pay 5.
        RunRules.DeveloperRun = true;
        try
        {
            rig.Health.TakeDamage(1000, false);
        }
        finally
        {
            RunRules.DeveloperRun = false;
        }

        Assert.Equal(("0", 0), (rig.DeathPanel.earningsText!.Text, rig.DeathPanel.Earnings));
        Assert.Equal((30, 30), (store.GetInt("CoinAmount"), Coins.coinAmount));
    }

    [Fact]
    public void DeathPanelButtonGrowsToFullSizeBySixTenthsOfASecondAndLeadsToTheMenu()
    {
        var rig = new PlayerRig(frameSeconds: 0.05f);
        rig.Health.TakeDamage(1000, false);
        var button = rig.DeathPanel.button!;

        // Six frames of 0.05 seconds: the button must still be at zero here and at full size after
        // six more.
        rig.Test.Host.RunSeconds(0.3f);
        Assert.Equal(0f, button.Scale);
        rig.Test.Host.RunSeconds(0.3f);
        Assert.Equal(1f, button.Scale, 3);

        Assert.True(button.Press());
        rig.Test.Host.RunFrame();
        Assert.Equal(1, rig.Test.Engine.World!.BuildIndex);
    }

    [Fact]
    public void OverlayHoldsThePauseUntilATouchOrAKey()
    {
        var rig = new PlayerRig();
        var overlay = rig.Overlay;
        overlay.SetActive(true);

        rig.Test.Host.RunFrames(3);
        Assert.Equal(0f, rig.Test.Engine.Clock.TimeScale);
        Assert.True(overlay.IsActive);

        rig.Test.Host.RunFrame(new InputFrame { AnyButtonPressed = true });
        Assert.Equal(1f, rig.Test.Engine.Clock.TimeScale);
        Assert.False(overlay.IsActive);
    }

    [Fact]
    public void ATouchAlreadyDownResumesAtTheOverlaysFirstTick()
    {
        var rig = new PlayerRig();
        // Held input is down before the overlay opens, so this covers a finger that never lifted,
        // not a fresh press.
        rig.Test.Host.Held = new InputFrame { TouchCount = 1 };
        rig.Overlay.SetActive(true);

        rig.Test.Host.RunFrames(2);

        Assert.Equal(1f, rig.Test.Engine.Clock.TimeScale);
        Assert.False(rig.Overlay.IsActive);
    }
}
