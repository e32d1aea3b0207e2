using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// Shown a second after the boss dies: the kills and the coins they earn (one per five), paid and
/// stored at once (nothing for a developer's run); a second later the run slows to a crawl behind the panel.
/// </summary>
public sealed class WinPanel : Behaviour
{
    public const int MenuBuildIndex = 1;
    public const float SlowDelay = 1f;
    public const float SlowTimeScale = 0.02f;

    public Label? enemiesText;
    public Label? earningsText;

    /// <summary>
    /// The run's kills, counted once as the panel opens. The run plays on behind the panel, so the
    /// kill counter may still grow; what is paid, printed and recorded is this count.
    /// </summary>
    public int Kills { get; private set; }

    /// <summary>The coins this panel paid.</summary>
    public int Earnings { get; private set; }

    public void LoadMainMenu() => Engine.LoadScene(MenuBuildIndex);

    public void SetTimeScale() => Clock.TimeScale = SlowTimeScale;

    protected override void OnCreated()
    {
        Sounds.Play(SoundCue.Win);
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
        CallLater(nameof(SetTimeScale), SlowDelay);
    }
}
