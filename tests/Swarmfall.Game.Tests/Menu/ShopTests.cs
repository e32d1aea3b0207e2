/*
 * Checks the menu's upgrade shop: what a purchase costs, what it stores, what the labels show and
 * what a reset erases. Most tests fill an in-memory store, open a MenuRig on it, press buttons and
 * compare the store, the static Coins.coinAmount and the labels, which have to agree.
 * BuySpeed.mageLevel and PassiveAugment.damage are static as well, so they outlive a rig and its
 * store.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Menu;

public class ShopTests
{
    /// <summary>
    /// Runs before every case and puts the level in memory back to that of a newly started program.
    /// </summary>
    public ShopTests() => BuySpeed.mageLevel = 0;

    /// <summary>
    /// The price starts at 100. From 250 coins one purchase leaves 150 against a price of 200, so
    /// the button dims; from 300 it leaves exactly 200, which is still enough. Two purchases take
    /// 100 and 200 and leave nothing.
    /// </summary>
    [Theory]
    [InlineData(250, 1, 150, "200", "LV2", false)]
    [InlineData(300, 1, 200, "200", "LV2", true)]
    [InlineData(300, 2, 0, "300", "LV3", false)]
    public void PurchasesTakeThePriceRaiseItByAHundredAndDimTheButtonOnceItOutgrowsTheCoins(
        int coins, int purchases, int coinsLeft, string priceShown, string levelShown, bool pressable)
    {
        var rig = new MenuRig(Store(("CoinAmount", coins)));
        var button = rig.Shop.buttn!;

        for (var i = 0; i < purchases; i++)
        {
            Assert.True(button.Press());
        }

        // The fallback of -1 tells a stored 0 from a missing key, which matters in the last case.
        Assert.Equal(coinsLeft, rig.Preferences.GetInt("CoinAmount", -1));
        Assert.Equal(coinsLeft, Coins.coinAmount);
        Assert.Equal(NumberText.Of(coinsLeft), rig.Labels.moneyText!.Text);
        Assert.Equal(priceShown, rig.Shop.priceText!.Text);
        Assert.Equal(levelShown, rig.Shop.levelText!.Text);
        Assert.Equal(pressable, button.IsPressable);
    }

    [Fact]
    public void AButtonPricedAboveTheCoinsIsDimmedFromTheStartAndAPurchaseAnywayChangesNothing()
    {
        var rig = new MenuRig(Store(("CoinAmount", 150)), new BuySpeed { price = 200, speedIncrement = 1f, maxHealthIncrease = 10 });

        Assert.False(rig.Shop.buttn!.IsPressable);
        Assert.False(rig.Shop.buttn.Press());
        // Called directly, past the dimmed button, so the method has to compare price and coins
        // itself.
        rig.Shop.IncreasePlayerSpeed();

        Assert.Equal(150, Coins.coinAmount);
        Assert.Equal(150, rig.Preferences.GetInt("CoinAmount"));
        Assert.Equal("200", rig.Shop.priceText!.Text);
        Assert.Equal(("100", "100", "30", "LV1"), rig.Shown());
        // Asks for the keys themselves, since writing the default values would not show in the
        // labels.
        Assert.False(rig.Preferences.HasKey("MageLevel"));
        Assert.False(rig.Preferences.HasKey("StartingSpeed"));
        Assert.False(rig.Preferences.HasKey("MaxHealth"));
    }

    [Fact]
    public void TheMenuShowsTheStatsOfTheStoredLevel()
    {
        var rig = new MenuRig(Store(("MageLevel", 3)));

        // Each level adds 10 health, 10 damage and 2 shown speed to 100, 100 and 30. The label
        // counts from one, so stored level 3 reads LV4.
        Assert.Equal(("130", "130", "36", "LV4"), rig.Shown());
        Assert.Equal("0", rig.Labels.moneyText!.Text);
    }

    [Fact]
    public void AfterAProgramRestartTheFirstPurchaseGoesOnFromTheStoredLevel()
    {
        // A fresh program: the level in memory is 0 whatever the store holds.
        var rig = new MenuRig(Store(("MageLevel", 3), ("CoinAmount", 100)));

        Assert.True(rig.Shop.buttn!.Press());

        // Counting on from the 0 in memory would store 1 and throw away three levels.
        Assert.Equal(4, rig.Preferences.GetInt("MageLevel"));
        Assert.Equal(("140", "140", "38", "LV5"), rig.Shown());
    }

    [Fact]
    public void EachPurchaseBuildsOnTheLastAndEveryCharacterStartsWithTheDamageBought()
    {
        var rig = new MenuRig(Store(("CoinAmount", 1000)));

        Assert.True(rig.Shop.buttn!.Press());
        Assert.True(rig.Shop.buttn.Press());

        var store = rig.Preferences;
        // The second purchase already costs 200: 1000 - 100 - 200 leaves 700.
        Assert.Equal(700, store.GetInt("CoinAmount"));
        // Speed starts at 6 and gains 0.4 per purchase, so two make 6.8.
        Assert.Equal(6.8f, store.GetFloat("StartingSpeed"), 4);
        Assert.Equal(6.8f, store.GetFloat("MageSpeed"), 4);
        Assert.Equal(120, store.GetInt("MaxHealth"));
        Assert.Equal(120, store.GetInt("MageHealth"));
        Assert.Equal(20, store.GetInt("DamageIncrease"));
        Assert.Equal(20, store.GetInt("MageDamageIncrease"));
        // Each key keeps its one kind: speeds are floats, the rest ints.
        Assert.Equal(-1, store.GetInt("StartingSpeed", -1));
        // Reading a key as the other kind gives the fallback, which is how the kind can be checked
        // here.
        Assert.Equal(-1f, store.GetFloat("MaxHealth", -1f));

        foreach (var type in CharacterChoice.All)
        {
            // Applies the start of a run for each character in turn; the damage it sets comes from
            // that character's own key, so all of them must hold the 20.
            RunStartReset.Apply(type, store, new DevLog());
            Assert.Equal(20, PassiveAugment.damage);
        }
    }

    [Fact]
    public void APurchaseBringsTheOtherCharactersUpToTheMagesDamageAndAWarriorRunStartsWithIt()
    {
        // A save from before every character's key was written: only the mage's holds the bonus.
        var store = Store(("CoinAmount", 500), ("MageDamageIncrease", 30), ("DamageIncrease", 30));
        var rig = new MenuRig(store);

        // The mage's 30 becomes 40, and the same 40 has to reach the warrior's key, which this
        // save does not have yet.
        Assert.True(rig.Shop.buttn!.Press());

        CharacterChoice.Chosen = CharType.warrior;
        try
        {
            // Building the arena is what starts the run here, so the engine itself is not needed
            // afterwards.
            _ = new Support.GameTestEngine(ArenaScene.Build, store);
            Assert.Equal(40, PassiveAugment.damage);
        }
        finally
        {
            // In a finally block because the choice is process-wide: a failed assert would
            // otherwise leave later tests playing the warrior.
            CharacterChoice.Chosen = CharType.mage;
        }
    }

    [Fact]
    public void AButtonWithOnlyASpeedIncrementKeepsTheHealthAndDamageBoughtBefore()
    {
        var store = Store(("CoinAmount", 500), ("MageHealth", 120), ("MaxHealth", 120), ("MageDamageIncrease", 20), ("DamageIncrease", 20));
        // This button sets no health or damage increase, so the stored 120 and 20 must come
        // through the purchase unchanged.
        var rig = new MenuRig(store, new BuySpeed { price = 100, speedIncrement = 0.5f });

        Assert.True(rig.Shop.buttn!.Press());

        Assert.Equal(6.5f, store.GetFloat("StartingSpeed"));
        Assert.Equal(120, store.GetInt("MaxHealth"));
        Assert.Equal(20, store.GetInt("DamageIncrease"));
        Assert.Equal(20, store.GetInt("MageDamageIncrease"));
    }

    [Fact]
    public void TheFreeUpgradesAddTenEachTimeAndTakeNoCoins()
    {
        var store = PreferenceStore.InMemory();
        var rig = new MenuRig(store);
        var health = rig.Menu.Add(new BuyHealth());
        var damage = rig.Menu.Add(new BuyDamage());

        health.IncreaseHealth();
        damage.IncreaseDamage();
        // With nothing stored, health goes up from 100 and damage from 0.
        Assert.Equal((110, 10), (store.GetInt("MaxHealth"), store.GetInt("DamageIncrease")));

        health.IncreaseHealth();
        damage.IncreaseDamage();
        Assert.Equal((120, 20), (store.GetInt("MaxHealth"), store.GetInt("DamageIncrease")));
        Assert.Equal(0, Coins.coinAmount);
    }

    [Fact]
    public void ResetAsksFirstThenErasesEveryKeyAndTheMenuShowsAFreshStart()
    {
        var store = Store(("CoinAmount", 500), ("MageLevel", 2));
        store.SetFloat("StartingSpeed", 6.8f);
        var rig = new MenuRig(store);

        Assert.True(rig.MenuButton(MenuWidgets.ResetButtonName).Press());
        Assert.True(rig.Confirmation.IsActive);
        // Answering no comes first, to show that the question closes and the coins stay.
        Assert.True(rig.ConfirmButton("No Button").Press());
        Assert.False(rig.Confirmation.IsActive);
        Assert.Equal(500, store.GetInt("CoinAmount"));

        Assert.True(rig.MenuButton(MenuWidgets.ResetButtonName).Press());
        Assert.True(rig.ConfirmButton("Yes Button").Press());
        Assert.False(store.HasKey("CoinAmount") || store.HasKey("MageLevel") || store.HasKey("StartingSpeed"));

        rig.Host.RunFrames(2);
        // The rig looks its components up in the current world at each call, so these labels are
        // the ones now on show.
        Assert.Equal("0", rig.Labels.moneyText!.Text);
        Assert.Equal(("100", "100", "30", "LV1"), rig.Shown());
        // No coins are left against the starting price of 100.
        Assert.False(rig.Shop.buttn!.IsPressable);
    }

    /// <summary>
    /// Fills a fresh in-memory store with int keys; floats have to be set separately, as each key
    /// keeps its kind.
    /// </summary>
    private static PreferenceStore Store(params (string Key, int Value)[] ints)
    {
        var store = PreferenceStore.InMemory();
        foreach (var (key, value) in ints)
        {
            store.SetInt(key, value);
        }

        return store;
    }
}
