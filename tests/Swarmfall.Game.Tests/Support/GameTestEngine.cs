using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Support;

/// <summary>An engine booted into a scene of the test's own, with an in-memory store.</summary>
internal sealed class GameTestEngine
{
    public GameTestEngine(Action<World> build, PreferenceStore? preferences = null, float frameSeconds = 0.02f)
    {
        Preferences = preferences ?? PreferenceStore.InMemory();
        Engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Test", build)], Preferences = Preferences });
        Engine.Boot(0);
        Host = new HeadlessHost(Engine, frameSeconds);
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public PreferenceStore Preferences { get; }

    public World World => Engine.World!;
}
