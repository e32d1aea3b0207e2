namespace Swarmfall.Platform.Physics;

/// <summary>Bodies and volumes of the loaded scene; one step integrates, pushes and raises events.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Body> bodies = [];
    private readonly List<Volume> volumes = [];

    public LayerMatrix Layers { get; } = new();

    public int VolumeCount => volumes.Count;

    internal void Add(Volume volume) => volumes.Add(volume);

    internal void Remove(Volume volume) => volumes.Remove(volume);

    internal void Add(Body body) => bodies.Add(body);

    internal void Remove(Body body) => bodies.Remove(body);

    /// <summary>Integration, pushes and volume events of one 0.02 s step.</summary>
    internal void Step()
    {
        foreach (var body in bodies)
        {
            if (body.IsActiveAndEnabled)
            {
                body.Entity.Position += body.Velocity * Time.GameClock.StepSeconds;
            }
        }
    }

    internal void Clear()
    {
        bodies.Clear();
        volumes.Clear();
    }
}
