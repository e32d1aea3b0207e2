namespace Swarmfall.Benchmarks.Peer;

/// <summary>One engine running the peer crowd, stepped from outside one step at a time.</summary>
internal interface ICrowdSimulation : IDisposable
{
    string Name { get; }

    /// <summary>True where the step itself steers the enemies (our step hooks), so <see cref="Steer"/> does nothing.</summary>
    bool SteersInStep { get; }

    /// <summary>Points the enemies at the player, where the engine leaves that to its caller.</summary>
    void Steer();

    void Step();

    /// <summary>Steps run so far, as the engine itself counts them.</summary>
    long StepsRun { get; }

    /// <summary>The enemies' positions on the ground plane, as (x, z) pairs in the scenario's order.</summary>
    void ReadPositions(Span<float> xz);

    /// <summary>The pairs that began and ended touching in the last step.</summary>
    EventTally LastStepEvents();
}
