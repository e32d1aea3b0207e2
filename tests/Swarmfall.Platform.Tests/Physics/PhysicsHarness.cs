using System.Numerics;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Tests.Physics;

/// <summary>A booted engine on an empty scene, stepped one physics step per frame.</summary>
internal sealed class PhysicsHarness
{
    public PhysicsHarness()
    {
        Engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Physics", _ => { })] });
        Engine.Boot(0);
        Host = new HeadlessHost(Engine, GameClock.StepSeconds);
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public World World => Engine.World!;

    public List<string> Log { get; } = [];

    /// <summary>An active object at <paramref name="position"/> with the given components, in order.</summary>
    public Entity Spawn(string name, Vector3 position, params Behaviour[] components) =>
        SpawnUnder(null, name, position, components);

    public Entity SpawnUnder(Entity? parent, string name, Vector3 position, params Behaviour[] components)
    {
        var entity = World.Create(name, parent: parent);
        entity.LocalPosition = position;
        foreach (var component in components)
        {
            entity.Add(component);
        }

        return entity;
    }

    public EventRecorder Recorder() => new(Log);

    /// <summary>Runs <paramref name="count"/> physics steps and returns the log lines they added.</summary>
    public List<string> Step(int count = 1)
    {
        var before = Log.Count;
        var steps = Engine.StepCount;
        Host.RunFrames(count);
        Assert.Equal(steps + count, Engine.StepCount);
        return Log.GetRange(before, Log.Count - before);
    }
}
