namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// The crowd both engines run: a player pinned at the origin, enemies starting on a ring around it
/// and steered straight at it every step, and gems lying still that only the player may meet.
/// Positions are on the ground plane as (x, z) pairs; Box2D takes them as its (x, y).
/// </summary>
internal sealed class PeerScenario
{
    public const float Radius = 0.5f;
    public const float EnemyMass = 1f;
    public const float Speed = 3.5f;
    public const float StepSeconds = 0.02f;
    public const int WarmUpSteps = 1_000;
    public const int MeasuredSteps = 500;
    public const int Gems = 400;

    private const float InnerRing = 10f;

    // A fifth of the ring's ground covered at the start, so nobody starts pressed.
    private const float GroundPerEnemy = 4f;
    private const float GemsNearest = 2f;
    private const float GemsFarthest = 30f;

    private PeerScenario(int enemies, float[] enemyStarts, float[] gemPlaces)
    {
        Enemies = enemies;
        EnemyStarts = enemyStarts;
        GemPlaces = gemPlaces;
    }

    public int Enemies { get; }

    public float[] EnemyStarts { get; }

    public float[] GemPlaces { get; }

    /// <summary>The radius of a disc holding every enemy in hexagonal packing: the tightest the crowd can be.</summary>
    public float HexRadius => Radius * MathF.Sqrt(Enemies * 2f * MathF.Sqrt(3f) / MathF.PI);

    public static PeerScenario Make(int enemies, int seed = 7)
    {
        var random = new Random(seed);
        var outer = InnerRing + MathF.Sqrt(enemies * GroundPerEnemy / MathF.PI);
        var starts = new float[enemies * 2];
        for (var i = 0; i < enemies; i++)
        {
            OnRing(random, InnerRing, outer, starts.AsSpan(2 * i, 2));
        }

        // Gems never start on the player: the pinned player walks over none of them, so neither
        // engine raises gem events; they are load the layers must make cheap.
        var gems = new float[Gems * 2];
        for (var i = 0; i < Gems; i++)
        {
            OnRing(random, GemsNearest, GemsFarthest, gems.AsSpan(2 * i, 2));
        }

        return new PeerScenario(enemies, starts, gems);
    }

    /// <summary>A point between two distances from the origin, spread evenly over the ring's area.</summary>
    private static void OnRing(Random random, float inner, float outer, Span<float> xz)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var distance = MathF.Sqrt(float.Lerp(inner * inner, outer * outer, random.NextSingle()));
        xz[0] = MathF.Cos(angle) * distance;
        xz[1] = MathF.Sin(angle) * distance;
    }
}
