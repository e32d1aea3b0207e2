using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Support;

/// <summary>
/// An engine booted into a scene of the test's own (build index 0), with an in-memory store and an
/// empty scene at build index 1 where the end panels lead.
/// </summary>
internal sealed class GameTestEngine
{
    public GameTestEngine(Action<World> build, PreferenceStore? preferences = null, float frameSeconds = 0.02f)
    {
        Preferences = preferences ?? PreferenceStore.InMemory();
        Engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Test", build), new SceneDefinition("Menu", _ => { })], Preferences = Preferences });
        Engine.Boot(0);
        Host = new HeadlessHost(Engine, frameSeconds);
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public PreferenceStore Preferences { get; }

    public World World => Engine.World!;
}
