/*
 * Kills a child process while it buys in the shop, eight times over on one save file, and checks
 * after each kill that the file holds only whole purchases. Each round reads the stored values,
 * starts the child, kills it after a random delay, then compares the reopened file with what
 * StoredPurchases.After computes.
 */
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Saving;

public sealed class PurchaseKillTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-kills-").FullName;

    [Fact]
    public void KillingTheGameMidPurchaseNeverKeepsHalfAPurchase()
    {
        var path = Path.Combine(folder, "prefs.json");
        PreferenceStore.Open(path).SetInt("CoinAmount", 2_000_000_000);
        // Supplies the first price and the step sizes only. The same first price serves each
        // round, as each child boots a fresh menu.
        var shop = SaveChild.MenuOn(PreferenceStore.InMemory()).World!.FindComponent<BuySpeed>()!;
        var random = new Random(5);
        var bought = 0;
        for (var round = 0; round < 8; round++)
        {
            var before = StoredPurchases.Of(PreferenceStore.Open(path));
            using (var child = SaveChild.StartBuying(path))
            {
                Assert.Equal(SaveChild.Ready, child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(20, 150));
                child.Kill();
                child.WaitForExit();
            }

            // The next start finds a whole file and clears what the killed write left.
            var store = PreferenceStore.Open(path);
            Assert.Null(store.TakeLoadReport());
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
            var after = StoredPurchases.Of(store);
            // The level rises by one per purchase; zero means the kill came before one was stored.
            var count = after.Level - before.Level;
            Assert.InRange(count, 0, 100_000);
            Assert.Equal(before.After(count, shop.price, shop.speedIncrement, shop.damageIncrease, shop.maxHealthIncrease), after);
            bought += count;
        }

        Assert.True(bought > 0, "no purchase was made before the kills");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
