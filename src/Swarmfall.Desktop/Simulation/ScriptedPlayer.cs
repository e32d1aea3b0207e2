using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// Plays the arena: takes the leftmost card whenever cards are offered, taps the overlay away at
/// once, and otherwise backs away from the enemies close by, walks to the nearest gem in reach,
/// or stands and lets its weapons work.
/// </summary>
public sealed class ScriptedPlayer
{
    public const float FleeRadius = 6f;
    public const float GemRadius = 15f;

    private static readonly string[] GemPools = ["Experience", "Experience1", "Experience2", "Experience3", "Experience4"];

    private readonly World world;
    private readonly Entity player;
    private readonly List<Entity> enemies = [];
    private readonly List<Entity> gems = [];

    /// <summary>Reads the arena's pools once: they are made when the arena loads and never grow.</summary>
    public ScriptedPlayer(World world)
    {
        this.world = world;
        player = world.FindWithTag("Player") ?? throw new InvalidOperationException("the arena has no player");
        var pools = Pools.Instance ?? throw new InvalidOperationException("the arena has no pools");
        foreach (var (tag, copies) in pools.CustomerDictionary)
        {
            if (GemPools.Contains(tag))
            {
                gems.AddRange(copies);
            }

            enemies.AddRange(copies.Where(c => c.Tag == Pools.EnemyTag));
        }
    }

    public InputFrame Next()
    {
        if (world.FindComponent<AugmentChooser>() is { OfferedCards.Count: > 0 })
        {
            return new InputFrame { DigitPressed = 1 };
        }

        if (world.FindComponent<TapToResume>() is not null)
        {
            return new InputFrame { AnyButtonPressed = true };
        }

        var here = Flat(player.Position);
        if (Centroid(here) is { } crowd)
        {
            return Towards(here - crowd);
        }

        return NearestGem(here) is { } gem ? Towards(gem - here) : InputFrame.None;
    }

    private Vector2? Centroid(Vector2 here)
    {
        var sum = Vector2.Zero;
        var count = 0;
        foreach (var enemy in enemies)
        {
            if (enemy.IsActive && enemy.Get<Enemy>() is { isAlive: true } && Near(enemy, here, FleeRadius, out var at))
            {
                sum += at;
                count++;
            }
        }

        if (world.FindComponent<Boss>() is { isAlive: true } boss && boss.Entity.IsActive && Near(boss.Entity, here, FleeRadius, out var bossAt))
        {
            sum += bossAt;
            count++;
        }

        return count == 0 ? null : sum / count;
    }

    private Vector2? NearestGem(Vector2 here)
    {
        Vector2? nearest = null;
        var best = GemRadius * GemRadius;
        foreach (var gem in gems)
        {
            var at = Flat(gem.Position);
            var distance = Vector2.DistanceSquared(at, here);
            if (gem.IsActive && distance < best)
            {
                best = distance;
                nearest = at;
            }
        }

        return nearest;
    }

    private static bool Near(Entity entity, Vector2 here, float radius, out Vector2 at)
    {
        at = Flat(entity.Position);
        return Vector2.DistanceSquared(at, here) < radius * radius;
    }

    private static InputFrame Towards(Vector2 direction) =>
        direction.LengthSquared() < 1e-8f ? InputFrame.None : InputFrame.Keys(Vector2.Normalize(direction).X, Vector2.Normalize(direction).Y);

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Z);
}
