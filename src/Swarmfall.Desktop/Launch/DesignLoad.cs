using System.Numerics;
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Launch;

/// <summary>
/// The load the game is built to carry, for timing frames under it (<c>--scenario design-load</c>):
/// every weapon at its last level and the arena kept full of enemies around a player who walks a
/// circle and cannot fall. The weapons, the first crowd and the card choices come from the options
/// the scenario turns on (<see cref="LaunchOptions.WithScenario"/>); this keeps the rest going.
/// With no crowd (<c>--scenario empty-arena</c>) it is the frame to set against it: the same walk
/// with the first card taken, the enemy streams and the pickups held back.
/// </summary>
public sealed class DesignLoad(int crowd)
{
    public const string Name = "design-load";

    /// <summary>The scenario of the empty arena: no crowd, no streams.</summary>
    public const string EmptyName = "empty-arena";

    /// <summary>Enemies the arena is kept at.</summary>
    public const int Crowd = 500;

    /// <summary>Frames the scenario runs when no <c>--frames</c> is given: a minute at 60 a second.</summary>
    public const int Frames = 3600;

    /// <summary>Seconds of game time for one lap of the circle walked.</summary>
    public const float LapSeconds = 12f;

    // Health far beyond any frame's blows, kept full: the health bar shows it full.
    private const int Undying = 1_000_000;

    // Fallen enemies come back on a ring around the player, at the edge of the first crowd.
    private const float ReturnRadius = 24f;

    // Counting the crowd walks the scene: six times a second keeps it about full.
    private const int FramesPerCount = 10;

    private int frames;
    private int returned;
    private World? seen;
    private PlayerHealth? health;

    /// <summary>The direction held on the keys: once round the circle every <see cref="LapSeconds"/>, y up.</summary>
    public static Vector2 Heading(Engine engine)
    {
        var (sin, cos) = MathF.SinCos(engine.Clock.Time * 2f * MathF.PI / LapSeconds);
        return new Vector2(cos, sin);
    }

    /// <summary>Call after every engine frame: tops the player's health up and the crowd back to its size.</summary>
    public void KeepUp(Engine engine)
    {
        if (engine.World is not { BuildIndex: GameScenes.ArenaIndex } world
            || world.FindWithTag("Player") is not { } player)
        {
            return;
        }

        if (!ReferenceEquals(world, seen))
        {
            seen = world;
            health = world.FindComponent<PlayerHealth>();
            if (crowd == 0)
            {
                StopStreams(world);
            }
        }

        if (crowd == 0)
        {
            SendBackEnemies();
        }

        if (health is not null)
        {
            PlayerHealth.maxHealth = Undying;
            health.currentHealth = Undying;
        }

        if (crowd > 0 && frames++ % FramesPerCount == 0 && Pools.Instance is { } pools)
        {
            Refill(pools, player.Position, crowd - SceneCensus.CountActive(world, Pools.EnemyTag));
        }
    }

    /// <summary>Brings back <paramref name="missing"/> fallen enemies, the tiers taken in turn.</summary>
    private void Refill(Pools pools, Vector3 centre, int missing)
    {
        var tiers = EnemyTemplates.All;
        for (var tried = 0; missing > 0 && tried < tiers.Count * 4; tried++)
        {
            var tier = tiers[returned % tiers.Count];
            returned++;

            // A copy resting in its pool, wherever it waits in the queue: the pool's next one out
            // may still be in play. It is taken out as the pool takes one: on, then placed.
            if (!pools.CustomerDictionary.TryGetValue(tier.PoolTag, out var queue) || Resting(queue) is not { } copy)
            {
                continue;
            }

            var (sin, cos) = MathF.SinCos(returned * StartingCrowd.GoldenAngle);
            var at = centre + new Vector3(ReturnRadius * cos, 0f, ReturnRadius * sin);
            at.Y = Enemy.Height;
            copy.SetActive(true);
            copy.Position = at;
            copy.Rotation = Rotations.Look(centre - at);
            missing--;
            tried = -1;
        }
    }

    /// <summary>Stops the enemy streams and the pickups of a world, once, as it is first seen.</summary>
    private static void StopStreams(World world)
    {
        if (world.FindComponent<EnemySpawner>() is { } streams)
        {
            streams.Enabled = false;
        }

        if (world.FindComponent<BuffSpawner>() is { } pickups)
        {
            pickups.Enabled = false;
        }
    }

    /// <summary>Sends back any enemy in play: those the first frame brought, and any a stream already under way still lets out.</summary>
    private static void SendBackEnemies()
    {
        if (Pools.Instance is not { } pools)
        {
            return;
        }

        foreach (var tier in EnemyTemplates.All)
        {
            if (pools.CustomerDictionary.TryGetValue(tier.PoolTag, out var queue))
            {
                foreach (var copy in queue)
                {
                    if (copy.IsActive)
                    {
                        copy.SetActive(false);
                    }
                }
            }
        }
    }

    private static Entity? Resting(Queue<Entity> queue)
    {
        foreach (var copy in queue)
        {
            if (!copy.IsActive)
            {
                return copy;
            }
        }

        return null;
    }
}
