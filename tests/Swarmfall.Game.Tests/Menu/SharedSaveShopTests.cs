/*
 * Checks that the shop works on the save file as it is now, not as it was when the menu opened.
 * Separate stores opened on one temporary file play the part of two processes.
 */
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Menu;

public sealed class SharedSaveShopTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-shop-").FullName;

    /// <summary>
    /// The level is static and may be left over from other tests; the purchase below must lead to
    /// level 1.
    /// </summary>
    public SharedSaveShopTests() => BuySpeed.mageLevel = 0;

    [Fact]
    public void APurchaseBuildsOnCoinsAnotherProcessPaidSinceTheMenuOpened()
    {
        var path = Path.Combine(folder, "prefs.json");
        PreferenceStore.Open(path).SetInt("CoinAmount", 1000);
        var rig = new MenuRig(PreferenceStore.Open(path));
        var price = rig.Shop.price;

        var elsewhere = PreferenceStore.Open(path);
        // The rig has already started with 1000 coins. A purchase reckoned from that figure would
        // write 1000 less the price and lose these 54.
        elsewhere.Update(s => s.SetInt("CoinAmount", s.GetInt("CoinAmount") + 54));
        Assert.True(rig.Shop.buttn!.Press());

        var saved = PreferenceStore.Open(path);
        Assert.Equal(1054 - price, saved.GetInt("CoinAmount"));
        Assert.Equal(1, saved.GetInt("MageLevel"));
        Assert.Equal(1054 - price, Coins.coinAmount);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
