/*
 * Checks when the launcher fires, how many shots make a volley and which candidate it picks.
 * Timing tests switch the launcher on, let WeaponArena step the frames and compare the moments at
 * which arrows become active with the expected schedule. Selection tests skip the schedule and
 * call GetClosestEnemy, which returns the target and fires at it. Count and cooldown are static
 * and are reset by the first switch-on, so a test sets its own count only after that.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Weapons;

public class ClosestProjectileTests
{
    // Frames of 0.05 s land on every due time of the volleys (multiples of 0.05 s).
    private const float FrameSeconds = 0.05f;

    /// <summary>
    /// The expected times end with the 7 s window: in the second row the next volley would begin at
    /// 4.85 + 0.15 + 2.5 = 7.5 s and is therefore not listed.
    /// </summary>
    public static TheoryData<int, int, float, float[]> Volleys => new()
    {
        // One shot per volley, no reduction: 1 s, then every 0.15 + 2.5 s.
        { 1, 0, 0f, [1f, 3.65f, 6.3f] },
        // 3 + 2 shots 0.15 s apart; the last one's own 0.15 s comes before the cooldown.
        { 3, 2, 0f, [1f, 1.15f, 1.3f, 1.45f, 1.6f, 4.25f, 4.4f, 4.55f, 4.7f, 4.85f] },
        // Half the cooldown taken off: 0.15 + 1.25 s per cycle.
        { 1, 0, 50f, [1f, 2.4f, 3.8f, 5.2f, 6.6f] },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void VolleysStartOneSecondAfterSwitchOnAndRepeatAfterTheReducedCooldown(
        int count, int extraProjectile, float coolDownReduction, float[] expected)
    {
        var arena = new WeaponArena(FrameSeconds);
        arena.Place(EnemyTiers.Basic, new Vector3(200f, 1f, 0f));

        // Left over from an earlier run: the switch-on puts the start values back.
        ClosestProjectile.closestCoolDown = 0.5f;
        ClosestProjectile.closestCount = 4;
        PassiveAugment.extraProjectile = extraProjectile;
        PassiveAugment.coolDownReduction = coolDownReduction;
        var enabledAt = arena.Now;
        arena.Closest.Enabled = true;
        Assert.Equal((ClosestProjectile.StartCoolDown, ClosestProjectile.StartCount), (ClosestProjectile.closestCoolDown, ClosestProjectile.closestCount));
        ClosestProjectile.closestCount = count;

        // Shot times are absolute clock times summed from frames, so the start is taken off and
        // the float error rounded away.
        var shots = arena.ShotTimesOver(7f).Select(t => MathF.Round(t - enabledAt, 2));

        Assert.Equal(expected, shots);
    }

    [Fact]
    public void ACountRaisedMidVolleyWaitsForTheNextVolleyAndSwitchingOnAgainStartsNoSecondRoutine()
    {
        var arena = new WeaponArena(FrameSeconds);
        arena.Place(EnemyTiers.Basic, new Vector3(200f, 1f, 0f));
        var enabledAt = arena.Now;
        arena.Closest.Enabled = true;
        ClosestProjectile.closestCount = 2;

        // Stops between the first shot at 1 s and the second at 1.15 s, so the count changes in
        // the middle of a volley of two.
        var firstVolley = arena.ShotTimesOver(1.05f);
        ClosestProjectile.closestCount = 3;
        arena.Closest.Enabled = false;
        arena.Closest.Enabled = true;
        var rest = arena.ShotTimesOver(3.5f);

        Assert.Equal([1f], firstVolley.Select(t => MathF.Round(t - enabledAt, 2)));
        // The old volley still ends with its second shot. The next begins at 1.15 + 0.15 + 2.5 =
        // 3.8 s with three shots; a second routine would have added a shot about 1 s after the
        // second switch-on.
        Assert.Equal([1.15f, 3.8f, 3.95f, 4.1f], rest.Select(t => MathF.Round(t - enabledAt, 2)));
    }

    public static TheoryData<string, (int Slot, Vector3 At, bool Active)[], int> Layouts => new()
    {
        { "equal distances keep the lower slot", [(9, new(3f, 1f, 0f), true), (5, new(0f, 1f, 3f), true)], 5 },
        { "a nearer later slot wins", [(1, new(4f, 1f, 0f), true), (8, new(-2f, 1f, 0f), true)], 8 },
        { "an inactive candidate is skipped", [(2, new(1f, 1f, 0f), false), (7, new(5f, 1f, 0f), true)], 7 },
        { "height counts in the distance", [(3, new(0f, 4f, 0f), true), (4, new(2.5f, 1f, 0f), true)], 4 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheNearestActiveCandidateIsChosenAndShotAtFromTheLauncher(
        string layout, (int Slot, Vector3 At, bool Active)[] candidates, int chosenSlot)
    {
        var arena = new WeaponArena();
        var slots = arena.Closest.activeEnemies;
        foreach (var (slot, at, active) in candidates)
        {
            // The slots already hold entities, so a layout only moves them and sets their active
            // state.
            slots[slot]!.SetActive(active);
            slots[slot]!.Position = at;
        }

        var chosen = arena.Closest.GetClosestEnemy(slots);

        Assert.True(ReferenceEquals(slots[chosenSlot], chosen), layout);
        var arrow = Assert.Single(arena.ActiveArrows());
        Assert.Equal(arena.Closest.Entity.Position, arrow.Position);
        // An arrow's direction field holds the target's position, not a unit vector.
        Assert.Equal(slots[chosenSlot]!.Position, arrow.Get<Arrow>()!.direction);
    }

    [Fact]
    public void WithNoActiveCandidateEachShotLogsTminNullFiresNothingAndTheVolleysGoOn()
    {
        var arena = new WeaponArena(FrameSeconds);
        Assert.Null(arena.Closest.GetClosestEnemy(new Swarmfall.Platform.Scene.Entity?[ClosestProjectile.CandidateSlots]));
        Assert.Equal(1, arena.Test.Engine.Log.Count("TminNULL"));

        arena.Closest.Enabled = true;
        arena.Test.Host.RunSeconds(1.05f);
        Assert.Equal(2, arena.Test.Engine.Log.Count("TminNULL"));
        Assert.Null(arena.Closest.target);

        // Reaches 3.7 s, just past the second volley at 3.65 s, which adds the third log entry.
        arena.Test.Host.RunSeconds(2.65f);
        Assert.Equal(3, arena.Test.Engine.Log.Count("TminNULL"));
        Assert.Empty(arena.ActiveArrows());
    }
}
