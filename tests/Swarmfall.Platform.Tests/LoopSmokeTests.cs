/*
 * Checks that an engine with default options runs a frame and counts it.
 */
namespace Swarmfall.Platform.Tests;

public class LoopSmokeTests
{
    [Fact]
    public void EmptyEngineRunsFrames()
    {
        var engine = new Engine(new EngineOptions());
        engine.RunFrame(1f / 60f, default);
        Assert.Equal(1, engine.Clock.FrameCount);
    }
}
