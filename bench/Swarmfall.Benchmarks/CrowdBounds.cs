using System.Numerics;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Benchmarks;

/// <summary>
/// Broad-phase input shaped like a crowded arena: enemies packed around the player at a density that
/// does not change with their number, some weapon triggers and gems among them, and the floor.
/// </summary>
internal static class CrowdBounds
{
    public const int Ground = 0;
    public const int Player = 1;
    public const int Enemy = 2;
    public const int Weapon = 3;
    public const int Gem = 4;

    public static LayerMatrix Layers()
    {
        var layers = new LayerMatrix();
        layers.SetOnly(Ground, Weapon);
        layers.SetOnly(Gem, Player);
        layers.SetOnly(Enemy, Weapon, Player, Enemy);
        layers.SetOnly(Weapon, Enemy, Ground);
        return layers;
    }

    public static void Fill(int count, int seed, out Bounds[] bounds, out int[] layers)
    {
        var random = new Random(seed);
        bounds = new Bounds[count];
        layers = new int[count];

        // About one and a half square units per volume.
        var radius = MathF.Sqrt(count * 1.5f / MathF.PI);
        bounds[0] = new Bounds(new Vector3(-100f, -1f, -100f), new Vector3(100f, 0f, 100f));
        layers[0] = Ground;
        bounds[1] = Around(Vector3.Zero, new Vector3(0.55f, 1.05f, 0.55f), 1f);
        layers[1] = Player;
        for (var i = 2; i < count; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = radius * MathF.Sqrt(random.NextSingle());
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            var roll = random.NextSingle();
            (bounds[i], layers[i]) = roll < 0.85f ? (Around(at, new Vector3(0.55f, 1.05f, 0.55f), 1f), Enemy)
                : roll < 0.95f ? (Around(at, new Vector3(0.35f), 1f), Weapon)
                : (Around(at, new Vector3(0.35f), 0.3f), Gem);
        }
    }

    private static Bounds Around(Vector3 foot, Vector3 half, float height) =>
        new(foot + new Vector3(0f, height, 0f) - half, foot + new Vector3(0f, height, 0f) + half);
}
