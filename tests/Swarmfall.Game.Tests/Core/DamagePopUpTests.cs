/*
 * Checks the damage figures that rise from hit enemies: their look, draw order, lifetime and
 * merging. Some tests create a pop-up directly, others deal damage to spawned enemies and read the
 * figures now active. Both ways need an EnemyArena first, because the copies come from its pool.
 * Time moves only when the host runs, so hits dealt with no frame between them fall at the same
 * moment.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Tests.Support;

namespace Swarmfall.Game.Tests.Core;

public class DamagePopUpTests
{
    [Theory]
    [InlineData(true, 7f, 1f, 0f)]
    [InlineData(false, 5f, 1f, 1f)]
    public void CriticalNumbersAreRedAndBiggerOneUnitAboveTheReceiver(bool critical, float size, float red, float green)
    {
        var arena = new EnemyArena();

        var popUp = DamagePopUp.Create(new Vector3(2f, 1f, 3f), 42, critical)!;

        // The figure starts one unit above the given point: height 1 becomes 2.
        Assert.Equal(new Vector3(2f, 2f, 3f), popUp.Entity.Position);
        Assert.Equal("42", popUp.TextMesh!.Text);
        Assert.Equal(size, popUp.TextMesh.Size);
        Assert.Equal((red, green, 1f), (popUp.TextMesh.Color.R, popUp.TextMesh.Color.G, popUp.TextMesh.Color.A));
        Assert.NotNull(arena);
    }

    [Fact]
    public void LaterPopUpsDrawOverEarlierOnes()
    {
        _ = new EnemyArena();
        var first = DamagePopUp.Create(Vector3.Zero, 1, false)!;
        // Read between the two calls, this is the order the first pop-up got; the second must get
        // the next number.
        var order = DamagePopUp.sortingOrder;
        var second = DamagePopUp.Create(Vector3.Zero, 2, false)!;

        Assert.Equal(order, first.TextMesh!.SortingOrder);
        Assert.Equal(order + 1, second.TextMesh!.SortingOrder);
    }

    [Fact]
    public void PopUpRisesSwellsAndFadesOutInJustUnderASecondThenGoesBackWhole()
    {
        var arena = new EnemyArena(frameSeconds: 1f / 60f);
        var popUp = DamagePopUp.Create(Vector3.Zero, 5, false)!;

        // After a third of a second the figure has climbed about 0.85 from its start height of 1.
        arena.Test.Host.RunSeconds(1f / 3f);
        Assert.InRange(popUp.Entity.Position.Y, 1.8f, 1.9f);
        // Half a second in, the scale is near 1.5.
        arena.Test.Host.RunSeconds(1f / 6f);
        Assert.InRange(popUp.Entity.LocalScale.X, 1.45f, 1.52f);
        Assert.True(popUp.Entity.IsActive);

        // This brings the total to about 0.97 seconds, just short of the end; the next 0.05 takes
        // it past.
        arena.Test.Host.RunSeconds(0.47f);
        Assert.True(popUp.Entity.IsActive);
        arena.Test.Host.RunSeconds(0.05f);
        Assert.False(popUp.Entity.IsActive);
        // The copy will be used again, so opacity and timer must be back at their start values, or
        // the next figure would begin faded.
        Assert.Equal(1f, popUp.textColor.A);
        Assert.Equal(DamagePopUp.DISAPPEAR_TIMER_MAX, popUp.disapperTimer);
    }

    [Fact]
    public void PopUpMadeWhileFrozenStaysOpaqueUntilTimeResumes()
    {
        var arena = new EnemyArena();
        arena.Test.Engine.Clock.TimeScale = 0f;
        var popUp = DamagePopUp.Create(Vector3.Zero, 9, true)!;

        // Frames still run for five seconds, but scaled time stands still, so the figure neither
        // rises nor fades.
        arena.Test.Host.RunSeconds(5f);

        Assert.True(popUp.Entity.IsActive);
        Assert.Equal(1f, popUp.TextMesh!.Color.A);
        Assert.Equal(Vector3.UnitY, popUp.Entity.Position);
    }

    [Fact]
    public void HitsOnOneEnemyCloseTogetherShowAsOneRisingTotalEachKindInItsOwnLook()
    {
        var arena = new EnemyArena(frameSeconds: 0.05f);
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(10f, 1f, 0f));
        var other = arena.Spawn(EnemyTiers.Basic, new Vector3(-10f, 1f, 0f));
        enemy.health = other.health = 1000;

        // On the first enemy the normal hits make 4 + 4 = 8 and the critical ones 9 + 5 = 14,
        // together 22. The other enemy's 4 stays apart although it falls inside the same window.
        enemy.TakeDamage(4, false);
        arena.Test.Host.RunSeconds(0.1f);
        enemy.TakeDamage(4, false);
        enemy.TakeDamage(9, true);
        other.TakeDamage(4, false);
        enemy.TakeDamage(5, true);

        // Every hit is dealt in full; the numbers add up per enemy and per kind.
        Assert.Equal((1000 - 22, 1000 - 4), (enemy.health, other.health));
        // Sorted by text, not by number, so "14" comes before "4" and the result does not depend
        // on pool order.
        var shown = arena.ActivePopUps().Select(p => (p.TextMesh!.Text, p.TextMesh.Size)).Order().ToList();
        Assert.Equal([("14", DamagePopUp.CriticalSize), ("4", DamagePopUp.NormalSize), ("8", DamagePopUp.NormalSize)], shown);

        // The first figure keeps rising as it was; a hit past the window starts a new one.
        arena.Test.Host.RunSeconds(DamageFigures.MergeSeconds);
        enemy.TakeDamage(6, false);
        // The enemy is at height 1, so a new figure starts at exactly 2. The old one is already
        // above that, and the 6 has had no frame in which to rise.
        Assert.Contains(arena.ActivePopUps(), p => p.TextMesh!.Text == "8" && p.Entity.Position.Y > 2f);
        Assert.Contains(arena.ActivePopUps(), p => p.TextMesh!.Text == "6" && p.Entity.Position.Y == 2f);
    }

    [Fact]
    public void AFigureThePoolHandedToAnotherHitTakesNoMoreOfTheFirstEnemysHits()
    {
        var arena = new EnemyArena();
        var enemy = arena.Spawn(EnemyTiers.Basic, new Vector3(10f, 1f, 0f));
        enemy.health = 1000;
        enemy.TakeDamage(3, false);
        var figure = Assert.Single(arena.ActivePopUps());

        // Take every copy of the pool in turn, so the enemy's figure is set up anew for another hit.
        var copies = Pools.Instance!.CustomerDictionary[DamagePopUp.PoolTag].Count;
        // The enemy's figure was the first copy taken, so it takes a full round of the pool to
        // reach it again.
        for (var i = 0; i < copies; i++)
        {
            DamagePopUp.Create(Vector3.Zero, 1, false);
        }

        Assert.Equal("1", figure.TextMesh!.Text);
        // No time has passed since the first hit, so the merge window is still open. The total
        // must not go to the reused copy, which would then read something other than 1; the 3 gets
        // a figure of its own.
        enemy.TakeDamage(3, false);
        Assert.Equal("1", figure.TextMesh.Text);
        Assert.Contains(arena.ActivePopUps(), p => p.TextMesh!.Text == "3");
    }
}
