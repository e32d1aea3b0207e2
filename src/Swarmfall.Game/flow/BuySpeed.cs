using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// One shop button of the main menu. A purchase costs <see cref="price"/> coins, raises the shop
/// level and moves the stored speed, damage bonus and maximum health on by this button's increments.
/// </summary>
public sealed class BuySpeed : Behaviour
{
    public const int PriceStep = 100;

    private static readonly CharType[] CharacterKeys = [CharType.mage, CharType.warrior, CharType.archer];

    /// <summary>The shop level, over every shop button together.</summary>
    public static int mageLevel;

    public float speedIncrement;
    public int damageIncrease;
    public int maxHealthIncrease;

    /// <summary>What the next purchase costs; the authored price comes back when the menu loads again.</summary>
    public int price;

    public Button? buttn;
    public Label? priceText;
    public Label? levelText;
    public StartManager? start;
    public Label? coinAmount;

    public void IncreasePlayerSpeed()
    {
        var preferences = Engine.Preferences;
        var bought = false;

        // The whole purchase is one save, made on the file as it stands (another process may have
        // paid coins into it since the menu read it), so it is kept whole or not at all.
        preferences.Update(stored =>
        {
            var coins = stored.GetInt(PreferenceKeys.CoinAmount, 0);
            if (coins < price)
            {
                return;
            }

            bought = true;
            stored.SetInt(PreferenceKeys.CoinAmount, coins - price);

            // The level goes on from the stored one: the count in memory starts again at every program start.
            stored.SetInt(PreferenceKeys.MageLevel, Coins.AddClamped(stored.GetInt(PreferenceKeys.MageLevel, 0), 1));

            // The bases move on with every purchase, so the next one builds on what was bought before
            // and a run's damage bonus carries it.
            var speed = Math.Clamp(stored.GetFloat(PreferenceKeys.MageSpeed, 6f) + speedIncrement, -float.MaxValue, float.MaxValue);
            stored.SetFloat(PreferenceKeys.MageSpeed, speed);
            stored.SetFloat(PreferenceKeys.StartingSpeed, speed);

            // One damage figure for every character: each run reads its own character's key, so all
            // three are written, and a save that only ever raised the mage's brings the others up to it.
            var damage = Coins.AddClamped(stored.GetInt(PreferenceKeys.MageDamageIncrease, 0), damageIncrease);
            foreach (var type in CharacterKeys)
            {
                stored.SetInt(PreferenceKeys.DamageBonusFor(type), damage);
            }

            stored.SetInt(PreferenceKeys.DamageIncrease, damage);

            var health = Coins.AddClamped(stored.GetInt(PreferenceKeys.MageHealth, 100), maxHealthIncrease);
            stored.SetInt(PreferenceKeys.MageHealth, health);
            stored.SetInt(PreferenceKeys.MaxHealth, health);
        });

        Coins.GetCoin(preferences);
        SetText(coinAmount, NumberText.Of(Coins.coinAmount));
        if (bought)
        {
            price += PriceStep;
            SetText(priceText, NumberText.Of(price));
            mageLevel = preferences.GetInt(PreferenceKeys.MageLevel, 0);
            ShowLevel();
            start?.UpdateTexts();
        }

        if (price > Coins.coinAmount && buttn is not null)
        {
            buttn.IsPressable = false;
        }
    }

    protected override void OnCreated()
    {
        buttn = Entity.Get<Button>();
        if (buttn is not null)
        {
            buttn.Pressed += IncreasePlayerSpeed;
        }

        Coins.GetCoin(Engine.Preferences);
    }

    protected override void OnStarted()
    {
        if (Coins.coinAmount < price && buttn is not null)
        {
            buttn.IsPressable = false;
        }

        SetText(priceText, NumberText.Of(price));
        ShowLevel();
    }

    private void ShowLevel() =>
        SetText(levelText, "LV" + NumberText.Of(Engine.Preferences.GetInt(PreferenceKeys.MageLevel, 0) + 1));

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
