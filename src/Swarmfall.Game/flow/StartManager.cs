using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>The main menu's labels: the coins owned and the health, damage and speed of the shop level.</summary>
public sealed class StartManager : Behaviour
{
    public const int HealthPerLevel = 10;
    public const int DamagePerLevel = 10;
    public const int SpeedPerLevel = 2;

    /// <summary>What each shop level adds to the three labels, for the shop button to promise.</summary>
    public static readonly string PurchaseGains =
        $"+{NumberText.Of(HealthPerLevel)} Health   +{NumberText.Of(DamagePerLevel)} Damage   +{NumberText.Of(SpeedPerLevel)} Speed";

    public Label? moneyText;
    public Label? healthText;
    public Label? damageText;
    public Label? speedText;

    /// <summary>Shows the stats of the stored shop level again; the coin label is left as it is.</summary>
    public void UpdateTexts()
    {
        Engine.Log.Write("ChangedTexts");
        ShowStats();
    }

    protected override void OnCreated()
    {
        Coins.GetCoin(Engine.Preferences);
        if (moneyText is not null)
        {
            moneyText.Text = NumberText.Of(Coins.coinAmount);
        }

        ShowStats();
    }

    private void ShowStats()
    {
        var preferences = Engine.Preferences;
        SetText(healthText, (preferences.GetInt(PreferenceKeys.MageLevel, 0) * HealthPerLevel) + 100);
        SetText(damageText, (preferences.GetInt(PreferenceKeys.MageLevel, 0) * DamagePerLevel) + 100);
        SetText(speedText, (preferences.GetInt(PreferenceKeys.MageLevel, 0) * SpeedPerLevel) + 30);
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = NumberText.Of(value);
        }
    }
}
