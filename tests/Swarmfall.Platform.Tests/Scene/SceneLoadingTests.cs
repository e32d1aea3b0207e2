/*
 * Checks when immediate and asynchronous scene loads take effect and what survives them.
 * TestEngine puts the first scene at build index 0 and the extra one at index 1, and the world's
 * name shows which is current.
 */
using Swarmfall.Platform.Tests.Support;

namespace Swarmfall.Platform.Tests.Scene;

public class SceneLoadingTests
{
    [Fact]
    public void ImmediateLoadSwitchesAtTheEndOfTheFrameAndDropsTheOldScenesTimers()
    {
        var test = new TestEngine(world => world.Create("Old").Add<TimelineRecorder>(), moreScenes: world => world.Create("New"));
        var old = test.World.FindComponent<TimelineRecorder>()!;
        // A routine, a delayed call and a tween are all left pending, so each kind must be dropped
        // by the load.
        old.StartRoutine(old.EveryFifth(100));
        old.CallLater(nameof(TimelineRecorder.Ping), 0.5f);
        test.Engine.Tweens.Move(old.Entity, System.Numerics.Vector3.One, 5f);
        test.Engine.Clock.TimeScale = 0.5f;

        test.Engine.LoadScene(1);
        Assert.Equal("Test", test.World.Name);
        test.Host.RunFrame();

        Assert.Equal("Test1", test.World.Name);
        Assert.True(old.Entity.IsDestroyed);
        Assert.Equal(0, test.Engine.Tweens.Count);
        // The time scale belongs to the engine's clock and is carried over into the new scene.
        Assert.Equal(0.5f, test.Engine.Clock.TimeScale);
        // At half speed this is still 1 second of game time, past the 0.5 at which Ping was due.
        test.Host.RunSeconds(2f);
        Assert.Equal(0, old.Calls);
        Assert.Empty(old.Ticks);
    }

    [Fact]
    public void AsyncLoadReportsProgressUpToNineTenthsThenSwitches()
    {
        var test = new TestEngine(_ => { }, moreScenes: world => world.Create("New"));
        var load = test.Engine.LoadSceneAsync(1);
        var seen = new List<float>();

        // The limit of 20 keeps a load that never finishes from hanging the test.
        while (!load.IsDone && seen.Count < 20)
        {
            test.Host.RunFrame();
            seen.Add(load.Progress);
        }

        Assert.True(load.IsDone);
        Assert.Equal("Test1", test.World.Name);
        Assert.True(seen.Count >= 3);
        // The last entry was recorded once the load was done, so it is left out.
        Assert.All(seen.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(0.9f, seen[^2], 4);
    }

    [Fact]
    public void LoadingAnUnknownBuildIndexThrows()
    {
        var test = new TestEngine(_ => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => test.Engine.LoadScene(5));
    }
}
