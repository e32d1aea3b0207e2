/*
 * Checks how Coins carries the balance between its static count and a PreferenceStore: GetCoin
 * loads it, the caller raises coinAmount, and SetCoin adds the rise to what the store holds by
 * then, stopping at int.MaxValue.
 */
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Flow;

public sealed class CoinsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swarmfall-coins-").FullName;

    [Theory]
    [InlineData(int.MaxValue - 3, 24, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(1000, 54, 1054)]
    public void PaymentsStopAtTheTopOfTheIntRangeInsteadOfWrapping(int stored, int earned, int expected)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", stored);
        Coins.GetCoin(store);

        // As the end panels pay: the count in memory raised (wrapping past the top), then stored.
        Coins.coinAmount += earned;
        Coins.SetCoin(store);

        Assert.Equal((expected, expected), (store.GetInt("CoinAmount"), Coins.coinAmount));
    }

    [Fact]
    public void APaymentAddsToWhatAnotherProcessPaidMeanwhile()
    {
        var path = Path.Combine(folder, "prefs.json");
        PreferenceStore.Open(path).SetInt("CoinAmount", 1000);
        var window = PreferenceStore.Open(path);
        Coins.GetCoin(window);

        // A second store on the same file plays the other process, paying after the window has
        // read its 1000.
        var simulate = PreferenceStore.Open(path);
        simulate.SetInt("CoinAmount", simulate.GetInt("CoinAmount") + 54);
        Coins.coinAmount += 24;
        Coins.SetCoin(window);

        // 1000 + 54 + 24; storing the window's own count of 1024 would have lost the 54.
        Assert.Equal(1078, PreferenceStore.Open(path).GetInt("CoinAmount"));
        Assert.Equal(1078, Coins.coinAmount);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
