/*
 * Plays one run from launch to boss win on a headless engine, then returns to the menu. The
 * in-memory store links the steps: it holds the coins the shop spends, and each later coin check
 * builds on the amount left before it. A scripted player supplies the input during the run.
 */
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Scenes;

public class WholeGameTests
{
    [Fact]
    public void LaunchShopPlayToTheBossWinAndComeBackToAMenuShowingTheCoins()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", 250);
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = store, Seed = 2024 });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, 1f / 20f);

        // The shop: one purchase, paid from the stored coins, raises the stored upgrades.
        Assert.True(host.RunUntil(() => engine.World!.BuildIndex == GameScenes.MenuIndex, 200));
        // Start hooks run in a frame, so the menu gets one before its components are used.
        host.RunFrame();
        var shop = engine.World!.FindComponent<BuySpeed>()!;
        // Read before the press, so the check uses the price shown at purchase even if buying
        // changes it.
        var price = shop.price;
        Assert.True(shop.buttn!.Press());
        var afterShop = store.GetInt("CoinAmount");
        Assert.Equal(250 - price, afterShop);
        Assert.True(store.GetFloat("StartingSpeed") > 6f);

        // A tough character, so the scripted player lives to see the boss.
        store.SetInt("MaxHealth", 1_000_000);
        host.RunFrame();
        Assert.True(MenuRoute.StartButton(host).Press());
        Assert.True(host.RunUntil(() => engine.World!.BuildIndex == GameScenes.ArenaIndex, 20));

        var world = engine.World!;
        var winPanel = world.Roots.Single(e => e.Name == "Win Panel");
        var script = new ScriptedTestPlayer(engine);
        // At 1/20 s a frame, 30,000 frames cover 1,500 s, 300 s more than the run clock must reach
        // below. The condition also drives the player: each evaluation sets the held input before
        // testing the panel.
        var won = host.RunUntil(
            () =>
            {
                host.Held = script.Next();
                return winPanel.IsActive;
            },
            maxFrames: 20 * 1500);

        Assert.True(won, $"no win by {engine.Clock.Time} s of run time");
        Assert.True(world.FindComponent<EnemySpawner>()!.RunClock >= 1200f);
        // The panel pays the kills counted when it opened; enemies still dying then may count a little later.
        var earned = winPanel.Require<WinPanel>().Earnings;
        Assert.True(earned > 0);
        // One coin per five kills, rounded down: with 200 earned, the count may stand anywhere
        // from 1,000 to 1,014.
        Assert.InRange(UIManager.enemiesKilled / 5, earned, earned + 2);
        Assert.Equal(afterShop + earned, store.GetInt("CoinAmount"));

        // The script no longer runs, so its last input would otherwise stay held.
        host.Held = default;
        host.RunSeconds(1.5f);
        Assert.True(winPanel.FindChild("Menu Button")!.Require<Button>().Press());
        Assert.True(host.RunUntil(() => engine.World!.BuildIndex == GameScenes.MenuIndex, 10));
        host.RunFrame();
        var menuTexts = engine.World!.Roots.SelectMany(Labels).Select(l => l.Text).ToList();
        // Matches a label's whole text, so the total inside a longer text does not count.
        Assert.Contains((afterShop + earned).ToString(), menuTexts);
    }

    private static IEnumerable<Label> Labels(Platform.Scene.Entity entity)
    {
        var found = new List<Label>();
        entity.GetAllInChildren(found);
        return found;
    }
}
