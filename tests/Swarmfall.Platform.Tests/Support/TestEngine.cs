/*
 * Boots an engine on construction: the scene list is filled first, the engine boots into index 0,
 * and the host is then built around it. World can therefore be read as soon as the constructor
 * returns.
 */
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.Support;

/// <summary>An engine booted into one scene made by <paramref name="build"/>, with a 60 fps headless host.</summary>
internal sealed class TestEngine
{
    public TestEngine(Action<World> build, float frameSeconds = 1f / 60f, params Action<World>[] moreScenes)
    {
        var scenes = new List<SceneDefinition> { new("Test", build) };
        for (var i = 0; i < moreScenes.Length; i++)
        {
            // Numbered from 1, so moreScenes[0] becomes "Test1" at scene index 1, after "Test" at
            // index 0.
            scenes.Add(new SceneDefinition($"Test{i + 1}", moreScenes[i]));
        }

        Engine = new Engine(new EngineOptions { Scenes = scenes });
        Engine.Boot(0);
        Host = new HeadlessHost(Engine, frameSeconds);
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public World World => Engine.World!;
}
