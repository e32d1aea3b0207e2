using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.UI;

/// <summary>One booted scene built by the test, and a headless host running one physics step per frame.</summary>
internal sealed class TestScene
{
    public TestScene(Action<World> build)
    {
        Engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("T", build)] });
        Engine.Boot(0);
        Host = new HeadlessHost(Engine, GameClockStep);
    }

    public const float GameClockStep = 0.02f;

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public World World => Engine.World!;
}
