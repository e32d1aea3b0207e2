/*
 * Checks when and where the buff spawner puts down health and magnet pickups. The first tests run
 * a PickupField, whose copies log the time of each placement, and look at the log afterwards. The
 * last one builds the arena's own pools and spawner round a moving player and follows one pickup
 * from its placement to the healing.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Tests.Pickups;

public class BuffSpawnerTests
{
    private const float RunSeconds = 900f;

    [Fact]
    public void NothingComesInTheFirstMinute()
    {
        var field = new PickupField();

        // Frames are 0.25 s, so this is the last frame before the sixtieth second.
        field.Test.Host.RunSeconds(59.75f);

        Assert.Empty(field.Health);
        Assert.Empty(field.Magnet);
    }

    /// <summary>
    /// The second number is the earliest second a kind can appear: health after one wait, magnets a
    /// minute later.
    /// </summary>
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 120)]
    public void EachKindWaitsWholeSecondsFromSixtyToEightyNineBetweenPlacements(bool health, int firstAtLeast)
    {
        var field = new PickupField();
        field.Test.Host.RunSeconds(RunSeconds);
        var log = health ? field.Health : field.Magnet;

        // The lower bound takes the longest wait throughout: 840 / 89 gives 9 for health and 780 /
        // 89 gives 8 for magnets. The upper bound is the pool size, beyond which copies would be
        // used again.
        Assert.InRange(log.Count, (int)((RunSeconds - firstAtLeast) / 89f), PickupField.PoolSize);
        // The first wait is counted from 0 for health and from second 60 for magnets, so the same
        // range of 60 to 89 holds for the first placement too.
        var previous = (long)(firstAtLeast - 60) * GameClock.TicksPerSecond;
        foreach (var (ticks, _) in log)
        {
            var wait = ticks - previous;
            // Ticks are compared as whole numbers, so a wait off by a fraction of a second fails.
            Assert.Equal(0, wait % GameClock.TicksPerSecond);
            Assert.InRange(wait / GameClock.TicksPerSecond, 60, 89);
            previous = ticks;
        }
    }

    [Fact]
    public void PlacementsLieWithinFifteenUnitsOfTheSpawnerAtItsHeight()
    {
        var field = new PickupField();
        field.Test.Host.RunSeconds(RunSeconds);

        // Positions are read after the run, which works because each placement has a copy of its
        // own that no later one moves.
        var placed = field.Health.Concat(field.Magnet).Select(p => p.Copy.Position).ToList();
        Assert.True(placed.Count >= 15);
        foreach (var at in placed)
        {
            Assert.Equal(PickupField.SpawnerAt.Y, at.Y);
            var offset = at - PickupField.SpawnerAt;
            // The heights are equal, so this length is the distance on the ground.
            Assert.InRange(offset.Length(), 0f, 15f);
        }

        // Spread over the disc, not heaped at its centre or on its rim.
        Assert.Contains(placed, at => Vector3.Distance(at, PickupField.SpawnerAt) < 10f);
        Assert.Contains(placed, at => Vector3.Distance(at, PickupField.SpawnerAt) > 10f);
    }

    [Fact]
    public void TheArenasSpawnerFollowsThePlayerAndItsHealthReachesThePlayersPickSphere()
    {
        var test = new GameTestEngine(world =>
        {
            GameLayers.Configure(world.Engine.Physics.Layers);
            world.Create("Pools").Add(new Pools { pools = ArenaPickups.Pools() });
            var player = world.Create("Player", "Player");
            player.LocalPosition = new Vector3(0f, 1f, 0f);
            player.Add(new Body());
            player.Add(new SphereVolume { Radius = ArenaScene.PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
            player.Add(new PlayerHealth());
            ArenaPickups.Build(world, player);
        }, frameSeconds: 0.25f);
        var player = test.World.FindWithTag("Player")!;
        var health = player.Require<PlayerHealth>();
        // Moved far away after the build, so a spawner left at the starting place would put its
        // pickup out of range.
        player.Position = new Vector3(120f, 1f, -80f);

        // 361 frames of 0.25 s make 90.25 s, just over the longest wait of 89.
        Assert.True(test.Host.RunUntil(() => Pools.Instance!.CustomerDictionary["Health"].Any(e => e.IsActive), 90 * 4 + 1));
        var pickup = Pools.Instance!.CustomerDictionary["Health"].Single(e => e.IsActive);
        Assert.Equal(1f, pickup.Position.Y);
        Assert.InRange(Vector3.Distance(pickup.Position, player.Position), 0f, 15f);

        var before = health.currentHealth;
        // Two units away, so the pickup is reached by the radius of the pick sphere and not by
        // standing on it.
        player.Position = pickup.Position + new Vector3(2f, 0f, 0f);
        test.Host.RunFrame();
        Assert.False(pickup.IsActive);
        Assert.Equal(before + 40f, health.currentHealth);
    }
}
