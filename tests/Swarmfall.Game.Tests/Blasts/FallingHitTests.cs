/*
 * Follows falling copies frame by frame from launch to return, in a BlastArena with a floor and
 * real pools. The theory switches a launcher on and times three moments against the launch: the
 * trigger going on, the hit and the copy's return. The fact launches a meteor straight from its
 * pool and checks its path. Both read the target right after the launch, before the copy has
 * moved.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Physics;

namespace Swarmfall.Game.Tests.Blasts;

public class FallingHitTests
{
    public static TheoryData<Blast, int, float, float, float, float> Falls => new()
    {
        // Base damage, when the trigger goes on, the earliest and latest blast, the wind-down after it.
        { Blast.Orb, 15, 0.5f, 0.7f, 1.2f, 1f },
        { Blast.Meteor, 20, 0.3f, 0.9f, 1.2f, 2f },
        { Blast.Strike, 15, 0.1f, 0.2f, 0.25f, 2f },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void ACopyLaunchedThroughItsLauncherHitsTheEnemyWhereItLandsOnTouchingTheFloorAndGoesBackLater(
        Blast blast, int baseDamage, float armsAt, float earliest, float latest, float windDown)
    {
        var arena = new BlastArena();
        // Without critical hits the damage is exactly the base value. It is set after the arena is
        // built, because the arena's constructor applies the run-start reset.
        PassiveAugment.critChance = 0;
        var launchedAt = arena.Now;
        arena.Launcher(blast).Enabled = true;
        // The pool moves each copy it hands out to the back of its queue.
        var copy = arena.Copies(blast).Last();
        var target = BlastArena.TargetOf(copy);
        var onTarget = arena.Place(target with { Y = 1f });
        var aside = new Vector2(target.X, target.Z);
        // Puts the second enemy 12 units from the target, directly away from the centre: a target
        // at x 3, z 4 gives an offset of 7.2 and 9.6. A target at the centre has no direction to
        // normalize, so it uses the x axis.
        aside = aside.LengthSquared() > 0f ? Vector2.Normalize(aside) * 12f : new Vector2(12f, 0f);
        var faraway = arena.Place(target + new Vector3(aside.X, 1f, aside.Y));
        var trigger = copy.Require<SphereVolume>();

        var highest = copy.Position.Y;
        var hitAt = float.NaN;
        var armed = float.NaN;
        // NaN means not seen yet. If 3 seconds pass without a hit, hitAt stays NaN and the range
        // check below fails.
        while (float.IsNaN(hitAt) && arena.Now - launchedAt < 3f)
        {
            arena.Test.Host.RunFrame();
            highest = MathF.Max(highest, copy.Position.Y);
            if (float.IsNaN(armed) && trigger.Enabled)
            {
                armed = arena.Now - launchedAt;
            }

            if (onTarget.health < 1000)
            {
                hitAt = arena.Now - launchedAt;
            }
        }

        // The trigger is seen only at the end of a 0.02-second frame, so it may appear up to one
        // frame late.
        Assert.InRange(armed, armsAt - 1e-3f, armsAt + 0.021f);
        Assert.InRange(hitAt, earliest, latest);
        Assert.Equal((1000 - baseDamage, 1000), (onTarget.health, faraway.health));
        Assert.Empty(ListedHitTests.Listed(copy));
        if (blast == Blast.Orb)
        {
            Assert.True(highest > 4f, $"the orb's arc topped out at {highest}");
        }

        var goneBy = hitAt + windDown;
        // Stops 0.05 seconds before the expected return, then runs 0.1 to end 0.05 after it. For
        // the orb that is 0.95 and 1.05 seconds after the hit.
        arena.Run(goneBy - 0.05f - (arena.Now - launchedAt));
        Assert.True(copy.IsActive);
        arena.Run(0.1f);
        Assert.False(copy.IsActive);
    }

    [Fact]
    public void AMeteorFallsFifteenUnitsInAStraightLineAndDisarmsAtItsBlast()
    {
        var arena = new BlastArena();
        var meteor = arena.Launch(Blast.Meteor);
        var target = BlastArena.TargetOf(meteor);

        arena.Run(0.6f);
        var halfway = meteor.Position;
        // Makes 1.4 seconds in all, past the 1.2-second fall, so the meteor must rest exactly on
        // its target.
        arena.Run(0.8f);

        // Within a frame's worth of fall (15 units in 1.2 s is 0.25 a frame) of the linear path.
        Assert.Equal(new Vector2(target.X, target.Z), new Vector2(halfway.X, halfway.Z));
        Assert.InRange(halfway.Y, target.Y + 7.5f - 0.26f, target.Y + 7.5f + 0.26f);
        Assert.Equal(target, meteor.Position);
        Assert.False(meteor.Require<SphereVolume>().Enabled);
    }
}
