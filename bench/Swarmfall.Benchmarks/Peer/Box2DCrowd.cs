namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// The peer crowd in Box2D: a static player circle, fixed-rotation dynamic enemy circles and
/// sensor gems on one static body. Steering reads the positions back, aims each enemy at the
/// player by the same rule as <see cref="Chaser"/> and sets all velocities in one call.
/// </summary>
internal sealed class Box2DCrowd : ICrowdSimulation
{
    private readonly Box2DShim shim;
    private readonly nint world;
    private readonly int velocityIterations;
    private readonly int positionIterations;
    private readonly float[] positions;
    private readonly float[] velocities;
    private readonly int[] lastEvents = new int[4];
    private bool disposed;

    public Box2DCrowd(Box2DShim shim, PeerScenario scenario, int velocityIterations, int positionIterations)
    {
        this.shim = shim;
        this.velocityIterations = velocityIterations;
        this.positionIterations = positionIterations;
        positions = new float[scenario.Enemies * 2];
        velocities = new float[scenario.Enemies * 2];
        world = shim.Create();
        shim.AddPlayer(world, 0f, 0f, PeerScenario.Radius, kinematic: false);
        shim.AddGems(world, scenario.GemPlaces, PeerScenario.Radius);
        shim.AddEnemies(world, scenario.EnemyStarts, PeerScenario.Radius, PeerScenario.EnemyMass);
    }

    public string Name => $"Box2D {velocityIterations}/{positionIterations}";

    public bool SteersInStep => false;

    public long StepsRun { get; private set; }

    public void Steer()
    {
        shim.ReadPositions(world, positions);
        for (var i = 0; i < positions.Length; i += 2)
        {
            // Towards the player at the origin.
            var x = -positions[i];
            var y = -positions[i + 1];
            var length = MathF.Sqrt((x * x) + (y * y));
            var scale = length > 1e-3f ? PeerScenario.Speed / length : 0f;
            velocities[i] = x * scale;
            velocities[i + 1] = y * scale;
        }

        shim.SetVelocities(world, velocities);
    }

    public void Step()
    {
        shim.Step(world, PeerScenario.StepSeconds, velocityIterations, positionIterations);
        StepsRun++;
    }

    public void ReadPositions(Span<float> xz) => shim.ReadPositions(world, xz);

    /// <summary>Box2D calls its listener once a pair, for solid contacts and sensors alike.</summary>
    public EventTally LastStepEvents()
    {
        shim.LastEvents(world, lastEvents);
        return new EventTally(lastEvents[0] + lastEvents[2], lastEvents[1] + lastEvents[3]);
    }

    public void Dispose()
    {
        if (!disposed)
        {
            shim.Destroy(world);
            disposed = true;
        }
    }
}
