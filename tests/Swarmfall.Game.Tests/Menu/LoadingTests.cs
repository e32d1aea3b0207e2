/*
 * Checks the scene changes around the menu: launch to menu after a delay, and menu to the arena or
 * to a stored scene index. Most tests boot a MenuRig, press Start and step frames by hand, because
 * the load advances frame by frame; the launch test builds its own engine, since the rig starts in
 * the menu. Each load replaces the engine's world, so the current scene is read from the engine
 * again after the frames have run.
 */
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Menu;

public class LoadingTests
{
    /// <summary>
    /// A stopped clock and one slowed to 0.02, the scale that a player's death leaves, must load in
    /// as many frames as normal time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.02f)]
    public void StartInTheMenuLoadsTheArenaBehindABarThatIsFullWhenTheLoadingProperIsOver(float timeScale)
    {
        var rig = new MenuRig();
        var startGame = rig.Engine.World!.FindComponent<StartGame>()!;
        // The screen and bar are fetched before the press because the load replaces the menu's
        // world, and the bar's last value is read after that.
        var screen = startGame.loadingScreen!;
        var bar = startGame.loadingSlider!;
        rig.Engine.Clock.TimeScale = timeScale;
        Assert.False(screen.IsActive);

        Assert.True(rig.MenuButton(MenuWidgets.StartButtonName).Press());
        Assert.True(screen.IsActive);

        // Pressed between frames, the load reports 0 until the end of the next frame, then 0.3,
        // 0.6 and 0.9 at the ends of the three after it; the bar shows each over 0.9.
        var shown = new List<float> { bar.Value };
        // The cap of ten values ends the loop if the load stalls, and the scene assertion then
        // fails.
        while (rig.Engine.World!.BuildIndex == GameScenes.MenuIndex && shown.Count < 10)
        {
            rig.Host.RunFrame();
            shown.Add(bar.Value);
        }

        Assert.Equal(GameScenes.ArenaIndex, rig.Engine.World!.BuildIndex);
        // The first value is read before any frame runs, so five values mean four frames; a
        // progress of 0.3 shows as 0.3 / 0.9 = 1/3.
        Assert.Equal([0f, 0f, 1f / 3f, 2f / 3f, 1f], shown, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void AStoredNextSceneIndexIsTheSceneTheStartButtonLoads()
    {
        var store = PreferenceStore.InMemory();
        // The launch scene differs from the arena that Start loads by default, so arriving there
        // proves that the stored index was used.
        store.SetInt("CurrentLevelIndex", GameScenes.LaunchIndex);
        var rig = new MenuRig(store);

        Assert.True(rig.MenuButton(MenuWidgets.StartButtonName).Press());
        rig.Host.RunFrames(5);

        Assert.Equal(GameScenes.LaunchIndex, rig.Engine.World!.BuildIndex);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void AStoredNextSceneIndexThatNamesNoSceneCountsAsAbsent(int stored)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CurrentLevelIndex", stored);
        var rig = new MenuRig(store);

        Assert.True(rig.MenuButton(MenuWidgets.StartButtonName).Press());
        rig.Host.RunFrames(5);

        Assert.Equal(GameScenes.ArenaIndex, rig.Engine.World!.BuildIndex);
        // The unusable index is only passed over: it stays in the store unchanged.
        Assert.Equal(stored, store.GetInt("CurrentLevelIndex"));
    }

    [Fact]
    public void TheLaunchTitleStaysFourSecondsThenTheLoadingScreenLeadsToTheMenu()
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, 0.05f);
        var title = engine.World!.Roots.Single(e => e.Name == "Splash").FindChild("Title")!.Require<Label>();
        var screen = engine.World.Roots.Single(e => e.Name == MenuWidgets.LoadingScreenName);
        Assert.Equal("Swarmfall", title.Text);

        host.RunSeconds(3.9f);
        Assert.False(screen.IsActive);
        Assert.Equal(GameScenes.LaunchIndex, engine.World.BuildIndex);

        // 3.9 s have run, so ten frames of 0.05 s leave 0.5 s for the rest of the delay and the
        // load.
        Assert.True(host.RunUntil(() => engine.World!.BuildIndex == GameScenes.MenuIndex, 10));
        Assert.True(host.FramesRun * host.FrameSeconds >= LoadingBarOpener.Delay);
    }
}
