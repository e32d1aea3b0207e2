using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tweens;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// Shown when the player dies: the kills, the coins they earn (one per five), paid and stored at
/// once (nothing for a developer's run), and a button, scaled in, that leads back to the main menu.
/// </summary>
public sealed class DeathPanel : Behaviour
{
    public const int MenuBuildIndex = 1;

    public Button? button;
    public Label? enemiesText;
    public Label? earningsText;

    /// <summary>
    /// The run's kills, counted once as the panel opens. The run plays on behind the panel, so the
    /// kill counter may still grow; what is paid, printed and recorded is this count.
    /// </summary>
    public int Kills { get; private set; }

    /// <summary>The coins this panel paid.</summary>
    public int Earnings { get; private set; }

    public void Retry() => Engine.LoadScene(MenuBuildIndex);

    protected override void OnCreated()
    {
        Sounds.Play(SoundCue.Death);
        if (button is not null)
        {
            Engine.Tweens.ScaleWidget(button, 1f, 0.3f).SetEase(Ease.InSine).SetDelay(0.3f);
            button.Pressed += Retry;
        }

        var kills = Kills = UIManager.enemiesKilled;
        Earnings = RunRules.DeveloperRun ? 0 : Coins.EarningsFor(kills);
        if (enemiesText is not null)
        {
            enemiesText.Text = NumberText.Of(kills);
        }

        if (earningsText is not null)
        {
            earningsText.Text = NumberText.Of(Earnings);
        }

        if (!RunRules.DeveloperRun)
        {
            Coins.coinAmount += Earnings;
            Coins.SetCoin(Engine.Preferences);
        }
    }
}
