/*
 * Exercises the pool registry against a fresh engine built for each test. Build loads a world with
 * one launcher and one Pools entity, and the tests then reach the registry through the static
 * Pools.Instance, so Build has to run before that property is read. Both templates carry a
 * StartRecorder, which lets a test tell what happened at load from what happened in the first
 * frame after a spawn.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Core;

public class PoolsTests
{
    private static readonly EntityTemplate Enemy = new("Enemy", e => e.Add(new StartRecorder()), tag: "Enemy");
    private static readonly EntityTemplate Arrow = new("Arrow", e => e.Add(new StartRecorder()), tag: "Untagged");

    [Fact]
    public void RingOrderHandsOutTheOldestCopyAgainEvenWhileItIsActive()
    {
        var test = Build(new Pools.Pool("Arrow", Arrow, 3));
        var pools = Pools.Instance!;

        // Four spawns from a pool of three: i = 0, 1 and 2 use up the copies, and i = 3 wraps
        // round to the first one.
        var handedOut = Enumerable.Range(0, 4)
            .Select(i => pools.SpawnFromPool("Arrow", new Vector3(i, 0f, 0f), Quaternion.Identity)!)
            .ToList();

        Assert.Same(handedOut[0], handedOut[3]);
        Assert.Equal(3, handedOut.Distinct().Count());
        Assert.True(handedOut[0].IsActive);
        // The reused copy was moved by the fourth call, so X reads 3 and not the 0 it was first
        // given.
        Assert.Equal(3f, handedOut[0].Position.X);
        // The queue keeps its full length because a copy that is handed out stays in the rotation.
        Assert.All(pools.CustomerDictionary.Values, queue => Assert.Equal(3, queue.Count));
        Assert.NotNull(test);
    }

    [Fact]
    public void PoolOfOneGivesTheSameCopyTwice()
    {
        Build(new Pools.Pool("Arrow", Arrow, 1));

        var first = Pools.Instance!.SpawnFromPool("Arrow", Vector3.Zero, Quaternion.Identity);
        var second = Pools.Instance.SpawnFromPool("Arrow", Vector3.One, Quaternion.Identity);

        Assert.Same(first, second);
    }

    [Fact]
    public void EnemyCopyIsCreatedAtLoadAndStartsOnlyAfterItHasBeenPlaced()
    {
        var test = Build(new Pools.Pool("BasicEnemy", Enemy, 2));
        var copies = Pools.Instance!.CustomerDictionary["BasicEnemy"].ToArray();
        Assert.All(copies, c => Assert.True(c.Get<StartRecorder>()!.CreatedAtLoad));
        Assert.All(copies, c => Assert.False(c.IsActive));

        var spawned = Pools.Instance.SpawnFromPool("BasicEnemy", new Vector3(30f, 0f, 0f), Quaternion.Identity)!;
        // Spawning places the copy but does not run its start hook. That waits for the next frame,
        // so the hook sees the spawn position.
        Assert.Null(spawned.Get<StartRecorder>()!.PositionAtStart);
        test.Host.RunFrame();

        Assert.Equal(new Vector3(30f, 0f, 0f), spawned.Get<StartRecorder>()!.PositionAtStart);
    }

    [Fact]
    public void CandidateListHoldsEnemyCopiesInPoolOrderAndNothingElse()
    {
        Build(new Pools.Pool("BasicEnemy", Enemy, 200), new Pools.Pool("Lv2Enemy", Enemy, 100), new Pools.Pool("Arrow", Arrow, 50));
        var pools = Pools.Instance!;
        var slots = pools.closest!.activeEnemies;

        Assert.Equal(300, pools.current);
        // Slots fill in the order of the pool records: 200 basic copies take 0 to 199, and 100 Lv2
        // copies take 200 to 299. The 50 arrows, whose template is tagged Untagged, take none.
        Assert.Equal(pools.CustomerDictionary["BasicEnemy"], slots[..200]);
        Assert.Equal(pools.CustomerDictionary["Lv2Enemy"], slots[200..300]);
        Assert.All(slots[300..], Assert.Null);
    }

    [Fact]
    public void UnknownTagLogsErrorOncePerCallAndGivesNothing()
    {
        var test = Build(new Pools.Pool("Arrow", Arrow, 1));

        var first = Pools.Instance!.SpawnFromPool("Arow", Vector3.Zero, Quaternion.Identity);
        var second = Pools.Instance.SpawnFromPool("Arow", Vector3.Zero, Quaternion.Identity);

        Assert.Null(first);
        Assert.Null(second);
        Assert.Equal(2, test.Engine.Log.Count("Error"));
    }

    [Fact]
    public void MoreEnemyCopiesThanCandidateSlotsIsRefusedAtLoad()
    {
        // One copy above the 500 candidate slots makes the load itself throw, so the failure
        // surfaces inside Build.
        var error = Assert.Throws<InvalidOperationException>(() => Build(new Pools.Pool("BasicEnemy", Enemy, 501)));
        Assert.Contains("500", error.Message);
    }

    private static GameTestEngine Build(params Pools.Pool[] records) => new(world =>
    {
        var launcher = world.Create("Launcher").Add(new ClosestProjectile { Enabled = false });
        world.Create("Pools").Add(new Pools { closest = launcher, pools = [.. records] });
    });
}
