using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Scenes;

public class FullRunTests
{
    [Fact]
    public void SeededRunWithScriptedChoicesPlaysToDeathAndPaysOneCoinPerFiveKills()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CoinAmount", 7);
        store.SetInt("MaxHealth", 1500);
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = store, Seed = 12345 });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, 1f / 30f);
        Assert.True(MenuRoute.ToArena(host));

        var choices = 0;
        var deathPanel = engine.World!.Roots.Single(e => e.Name == "Death Panel");
        var died = host.RunUntil(
            () =>
            {
                host.Held = NextInput(engine, ref choices);
                return deathPanel.IsActive;
            },
            maxFrames: 30 * 60 * 10);

        Assert.True(died, "the player outlived ten minutes of a run");
        Assert.True(choices >= 2, $"only {choices} cards were chosen; died at {engine.Clock.Time} s with {UIManager.enemiesKilled} kills, level {PlayerLevelManager.playerLevel}");
        Assert.True(PlayerLevelManager.playerLevel >= 2);
        Assert.True(UIManager.enemiesKilled > 0);
        var earned = UIManager.enemiesKilled / 5;
        Assert.Equal(7 + earned, store.GetInt("CoinAmount"));
        Assert.Equal(earned.ToString(), deathPanel.Require<DeathPanel>().earningsText!.Text);

        // The run goes on behind the panel; pressing its button leads to the main menu.
        host.Held = default;
        host.RunSeconds(1.2f);
        Assert.True(deathPanel.IsActive);
        Assert.True(deathPanel.Require<DeathPanel>().button!.Press());
        host.RunFrame();
        Assert.NotEqual(GameScenes.ArenaIndex, engine.World!.BuildIndex);
    }

    /// <summary>
    /// The scripted player: takes the leftmost card whenever cards are offered, taps the overlay
    /// away, and otherwise walks to the nearest gem within reach or stands and lets its weapon work.
    /// </summary>
    private static InputFrame NextInput(Engine engine, ref int choices)
    {
        var chooser = engine.World!.FindComponent<AugmentChooser>();
        if (chooser is { OfferedCards.Count: > 0 } && chooser.Entity.IsActive)
        {
            choices++;
            return new InputFrame { DigitPressed = 1 };
        }

        if (engine.World.Roots.Single(e => e.Name == "Tap To Resume").IsActive)
        {
            return new InputFrame { AnyButtonPressed = true };
        }

        var player = engine.World.FindWithTag("Player")!.Position;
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
