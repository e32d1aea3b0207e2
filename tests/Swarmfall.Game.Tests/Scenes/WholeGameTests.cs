using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Input;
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
        host.RunFrame();
        var shop = engine.World!.FindComponent<BuySpeed>()!;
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
        var won = host.RunUntil(
            () =>
            {
                host.Held = NextInput(engine);
                return winPanel.IsActive;
            },
            maxFrames: 20 * 1500);

        Assert.True(won, $"no win by {engine.Clock.Time} s of run time");
        Assert.True(world.FindComponent<EnemySpawner>()!.RunClock >= 1200f);
        var earned = UIManager.enemiesKilled / 5;
        Assert.True(earned > 0);
        Assert.Equal(afterShop + earned, store.GetInt("CoinAmount"));

        host.Held = default;
        host.RunSeconds(1.5f);
        Assert.True(winPanel.FindChild("Menu Button")!.Require<Button>().Press());
        Assert.True(host.RunUntil(() => engine.World!.BuildIndex == GameScenes.MenuIndex, 10));
        host.RunFrame();
        var menuTexts = engine.World!.Roots.SelectMany(Labels).Select(l => l.Text).ToList();
        Assert.Contains((afterShop + earned).ToString(), menuTexts);
    }

    private static IEnumerable<Label> Labels(Platform.Scene.Entity entity)
    {
        var found = new List<Label>();
        entity.GetAllInChildren(found);
        return found;
    }

    /// <summary>Takes the first card offered, taps on at once, and otherwise walks to the nearest gem in reach.</summary>
    private static InputFrame NextInput(Engine engine)
    {
        var world = engine.World!;
        if (world.FindComponent<AugmentChooser>() is { OfferedCards.Count: > 0 })
        {
            return new InputFrame { DigitPressed = 1 };
        }

        if (world.FindComponent<TapToResume>() is not null)
        {
            return new InputFrame { AnyButtonPressed = true };
        }

        var player = world.FindWithTag("Player")!.Position;
        var nearest = Vector3.Zero;
        var best = 12f * 12f;
        foreach (var pool in Pools.Instance!.CustomerDictionary)
        {
            if (!pool.Key.StartsWith("Experience", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var gem in pool.Value)
            {
                var offset = gem.Position - player;
                if (gem.IsActive && offset.LengthSquared() < best)
                {
                    best = offset.LengthSquared();
                    nearest = offset;
                }
            }
        }

        return nearest == Vector3.Zero ? default : InputFrame.Keys(nearest.X, nearest.Z);
    }
}
