/*
 * Plays a whole seeded run on a headless host, from the menu to death, and checks the coins it
 * pays. ScriptedTestPlayer supplies the held input until the death panel shows; the kills counted
 * by then must match both the stored coins and the panel's text. The panel's button must then lead
 * out of the arena.
 */
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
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

        var script = new ScriptedTestPlayer(engine);
        var deathPanel = engine.World!.Roots.Single(e => e.Name == "Death Panel");
        // At 1/30 s a frame, 30 * 60 * 10 = 18,000 frames are ten minutes of play; a player still
        // alive after them fails the test.
        var died = host.RunUntil(
            () =>
            {
                host.Held = script.Next();
                return deathPanel.IsActive;
            },
            maxFrames: 30 * 60 * 10);

        Assert.True(died, "the player outlived ten minutes of a run");
        Assert.True(script.Choices >= 2, $"only {script.Choices} cards were chosen; died at {engine.Clock.Time} s with {UIManager.enemiesKilled} kills, level {PlayerLevelManager.playerLevel}");
        Assert.True(PlayerLevelManager.playerLevel >= 2);
        Assert.True(UIManager.enemiesKilled > 0);
        // Integer division drops the remainder: 14 kills pay 2 coins, on top of the 7 stored
        // before the run.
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
}
