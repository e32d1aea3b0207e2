using System.Diagnostics;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Tests.Saving;

/// <summary>
/// The entry point of this test assembly, which the save tests start again as child processes that
/// work on one save file the way the game does: one buys in the main menu's shop until it is killed,
/// another pays coins as the end panels do. The test runner loads the assembly without calling it.
/// </summary>
public static class SaveChild
{
    public const string Ready = "ready";

    private const string BuyMode = "buy-until-killed";
    private const string PayMode = "pay";

    public static int Main(string[] args)
    {
        switch (args)
        {
            case [BuyMode, var path]:
                BuyUntilKilled(path);
                return 0;
            case [PayMode, var path, var times]:
                Pay(path, int.Parse(times, System.Globalization.CultureInfo.InvariantCulture));
                return 0;
            default:
                return 0;
        }
    }

    /// <summary>Starts this assembly as a child that buys in the shop, for ever, on the save file at <paramref name="path"/>.</summary>
    public static Process StartBuying(string path) => Start(BuyMode, path);

    /// <summary>
    /// Starts this assembly as a child that reads the coins from the save file at
    /// <paramref name="path"/>, says it is ready, and on a line of input pays one coin
    /// <paramref name="times"/> times into it.
    /// </summary>
    public static Process StartPaying(string path, int times) => Start(PayMode, path, times.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The main menu booted on the save file, its first frame run.</summary>
    public static Engine MenuOn(PreferenceStore store)
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = store });
        engine.Boot(GameScenes.MenuIndex);
        new HeadlessHost(engine, 0.02f).RunFrame();
        return engine;
    }

    private static void BuyUntilKilled(string path)
    {
        var shop = MenuOn(PreferenceStore.Open(path)).World!.FindComponent<BuySpeed>()!;
        Console.WriteLine(Ready);
        Console.Out.Flush();
        while (true)
        {
            shop.IncreasePlayerSpeed();
        }
    }

    // As a run's end panel pays: the count in memory raised, then stored, without reading the file first.
    private static void Pay(string path, int times)
    {
        var store = PreferenceStore.Open(path);
        Coins.GetCoin(store);
        Console.WriteLine(Ready);
        Console.Out.Flush();

        // Both payers have read the same coins before either pays.
        _ = Console.In.ReadLine();
        for (var i = 0; i < times; i++)
        {
            Coins.coinAmount += 1;
            Coins.SetCoin(store);
        }

        foreach (var trouble in store.Troubles)
        {
            Console.Error.WriteLine(trouble);
        }
    }

    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SaveChild).Assembly.Location);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
    }
}
