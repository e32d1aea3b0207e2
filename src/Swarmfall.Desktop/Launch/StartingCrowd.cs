using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Mathematics;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// For measuring a full arena without waiting minutes for the streams: the first time the arena
/// is loaded, takes a set number of enemies from its pools and stands them on a filled disc around
/// the player, the tiers taken in turn. The run's random source is left untouched.
/// </summary>
public sealed class StartingCrowd(int size)
{
    private const float InnerRadius = 5f;
    private const float OuterRadius = 26f;

    // The golden angle spreads points evenly over a disc without rings or spokes.
    internal static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    private bool placed;

    /// <summary>All the arena's enemy pools together; a pool asked for more than it holds would move copies already out.</summary>
    public static int MaxSize => EnemyTemplates.All.Sum(tier => tier.PoolSize);

    /// <summary>Call after every engine frame; acts once, on the first frame the arena and its pools are up.</summary>
    public void PlaceWhenReady(Engine engine)
    {
        if (placed
            || engine.World is not { BuildIndex: GameScenes.ArenaIndex } world
            || Pools.Instance is not { } pools
            || world.FindWithTag("Player") is not { } player)
        {
            return;
        }

        placed = true;
        var centre = player.Position;
        var tiers = EnemyTemplates.All;
        var taken = new int[tiers.Count];
        for (var i = 0; i < size; i++)
        {
            var tier = NextTierWithRoom(tiers, taken, i);
            var position = centre + Spot(i, size);
            position.Y = Enemy.Height;
            pools.SpawnFromPool(tier.PoolTag, position, Rotations.Look(centre - position));
        }
    }

    private static EnemyTier NextTierWithRoom(IReadOnlyList<EnemyTier> tiers, int[] taken, int index)
    {
        for (var k = 0; k < tiers.Count; k++)
        {
            var t = (index + k) % tiers.Count;
            if (taken[t] < tiers[t].PoolSize)
            {
                taken[t]++;
                return tiers[t];
            }
        }

        throw new InvalidOperationException($"A crowd holds at most {MaxSize} enemies.");
    }

    private static Vector3 Spot(int index, int count)
    {
        // Equal areas per enemy between the two radii.
        var share = (index + 0.5f) / count;
        var radius = MathF.Sqrt((InnerRadius * InnerRadius) + (share * ((OuterRadius * OuterRadius) - (InnerRadius * InnerRadius))));
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        return new Vector3(radius * cos, 0f, radius * sin);
    }
}
