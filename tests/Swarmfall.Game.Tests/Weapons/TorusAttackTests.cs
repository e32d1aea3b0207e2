/*
 * Checks the ring of orbs that circles the player: how it is laid out, how it turns and follows,
 * how it hurts enemies and when it is rebuilt. Switching the weapon on resets the static radius,
 * speed and count and builds the orbs as children of the weapon's entity, which is kept at the
 * player's position. Later changes go through ChangeRadius and ChangeCount, whose effect depends
 * on whether a ring has been built. Because those values are static, tests compare them alongside
 * the orbs themselves.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Weapons;

public class TorusAttackTests
{
    /// <summary>
    /// Each angle is a multiple of the exact step, truncated afterwards. With seven orbs the step
    /// is 51.43 degrees, so the third multiple, 154.29, gives 154 and not 3 × 51 = 153.
    /// </summary>
    public static TheoryData<int, int[]> FirstRings => new()
    {
        { 0, [0] },
        { 2, [0, 120, 240] },
        // Whole degrees, truncated: not evenly spaced to the fraction of a degree.
        { 6, [0, 51, 102, 154, 205, 257, 308] },
    };

    [Theory]
    [MemberData(nameof(FirstRings))]
    public void TheFirstRingHasRadiusThreeAndOneOrbMoreThanTheExtraProjectilesAtWholeDegreeAngles(int extraProjectile, int[] degrees)
    {
        var arena = new WeaponArena();
        // Stale values that the switch-on has to replace with its own.
        TorusAttack.torusRadius = 7f;
        TorusAttack.rotationSpeed = 10f;
        PassiveAugment.extraProjectile = extraProjectile;

        arena.Torus.Enabled = true;

        Assert.Equal(3f, TorusAttack.torusRadius);
        Assert.Equal(TorusAttack.StartRotationSpeed, TorusAttack.rotationSpeed);
        Assert.Equal(degrees.Length, TorusAttack.currentCount);
        var centre = arena.Torus.Entity.Position;
        Assert.Equal(WeaponArena.PlayerAt, centre);
        Assert.Equal(degrees.Length, arena.Torus.arrows.Count);
        for (var i = 0; i < degrees.Length; i++)
        {
            var orb = arena.Torus.arrows[i];
            var radians = degrees[i] * MathF.PI / 180f;
            var expected = centre + new Vector3(3f * MathF.Cos(radians), 0f, 3f * MathF.Sin(radians));
            Assert.True(Vector3.Distance(expected, orb.Position) < 1e-4f, $"orb {i} at {orb.Position}, expected {expected}");
            Assert.Same(arena.Torus.Entity, orb.Parent);

            // Facing the centre, then turned 70 degrees about its own vertical axis.
            var inwards = Vector3.Normalize(centre - orb.Position);
            // The dot product of two unit vectors is the cosine of the angle between them, so this
            // holds for a turn to either side.
            Assert.Equal(MathF.Cos(70f * MathF.PI / 180f), Vector3.Dot(inwards, orb.Forward), 4);
        }
    }

    [Fact]
    public void TheRingFollowsThePlayerAndTurnsTwoPointSevenDegreesEachStep()
    {
        var arena = new WeaponArena();
        arena.Torus.Enabled = true;
        var orb = arena.Torus.arrows.Single();
        var facingBefore = orb.Forward;
        // Moved after the ring was built, so the orb can only end up around the new position if
        // the ring follows.
        arena.Player.Position = new Vector3(10f, 1f, -4f);

        // At 135 degrees a second a step of 0.02 s turns the ring 2.7 degrees, hence 27 degrees
        // after ten.
        arena.Test.Host.RunFrames(10);

        // Positive about the upward axis: +x turns towards -z.
        var turned = 27f * MathF.PI / 180f;
        var expected = arena.Player.Position + new Vector3(3f * MathF.Cos(turned), 0f, -3f * MathF.Sin(turned));
        Assert.Equal(arena.Player.Position, arena.Torus.Entity.Position);
        Assert.True(Vector3.Distance(expected, orb.Position) < 1e-3f, $"orb at {orb.Position}, expected {expected}");
        Assert.Equal(MathF.Cos(turned), Vector3.Dot(facingBefore, orb.Forward), 4);
    }

    [Fact]
    public void EveryPassOfAnOrbThroughAnEnemyIsOneRolledHit()
    {
        var arena = new WeaponArena();
        PassiveAugment.critChance = 0;
        PassiveAugment.damage = 20;

        // 45 degrees ahead of the single orb: it arrives a third of a second after the switch-on.
        var ahead = 45f * MathF.PI / 180f;
        var enemy = arena.Place(EnemyTiers.Basic, WeaponArena.PlayerAt + new Vector3(3f * MathF.Cos(ahead), 0f, -3f * MathF.Sin(ahead)));
        arena.Torus.Enabled = true;

        // The orb has turned 21.6 degrees by now and is still about 1.2 units short of the enemy.
        arena.Test.Host.RunSeconds(0.16f);
        Assert.Equal(1000, enemy.health);
        // At 0.5 s the orb has turned 67.5 degrees and left the enemy behind. The pass took
        // several steps but cost 12 points just once.
        arena.Test.Host.RunSeconds(0.34f);
        Assert.Equal(988, enemy.health);

        // One full turn (360 / 135 s) later the orb has left and come round again.
        arena.Test.Host.RunSeconds(360f / 135f);
        Assert.Equal(976, enemy.health);
    }

    [Fact]
    public void BeforeTheFirstSwitchOnRadiusAndCountChangesBuildNoRing()
    {
        var arena = new WeaponArena();
        PassiveAugment.extraProjectile = 1;
        // Stands where the first orb of a ring of radius 3 would start, so a ring built too early
        // would hurt it.
        var enemy = arena.Place(EnemyTiers.Basic, WeaponArena.PlayerAt + new Vector3(3f, 0f, 0f));

        var radiusBefore = TorusAttack.torusRadius;
        arena.Torus.ChangeRadius(0f, TorusAttack.currentCount);
        arena.Torus.ChangeRadius(0.5f, 4);
        Assert.Equal(radiusBefore + 0.5f, TorusAttack.torusRadius);
        arena.Torus.ChangeCount(5);
        Assert.Equal(5, TorusAttack.currentCount);
        arena.Test.Host.RunSeconds(1f);

        Assert.Empty(arena.Torus.arrows);
        Assert.Empty(arena.Torus.Entity.Children);
        Assert.Equal(1000, enemy.health);

        // The switch-on starts from the weapon's own values and builds the one ring.
        arena.Torus.Enabled = true;
        Assert.Equal(3f, TorusAttack.torusRadius);
        // One orb plus one extra projectile; the 5 set before the switch-on is gone.
        Assert.Equal(2, arena.Torus.arrows.Count);
        arena.Test.Host.RunFrame();
        Assert.Equal(2, arena.Torus.Entity.Children.Count);
    }

    [Fact]
    public void AfterTheSwitchOnChangesRebuildTheRingButACountChangeOnAnEmptyRingIsIgnored()
    {
        var arena = new WeaponArena();
        arena.Torus.Enabled = true;
        // Five steps turn the ring 13.5 degrees, which makes a return to the start angles visible.
        arena.Test.Host.RunFrames(5);
        var firstOrb = arena.Torus.arrows.Single();

        arena.Torus.ChangeCount(3);
        Assert.True(firstOrb.IsDestroyed);
        Assert.Equal(3, arena.Torus.arrows.Count);
        Assert.Equal(3, TorusAttack.currentCount);
        // A rebuild puts the orbs back at their start angles.
        Assert.True(Vector3.Distance(WeaponArena.PlayerAt + new Vector3(3f, 0f, 0f), arena.Torus.arrows[0].Position) < 1e-4f);

        // The first argument is added to the radius, 3 + 0.5 = 3.5, while the second replaces the
        // count. A count of 0 empties the ring, so the ChangeCount that follows has no effect.
        arena.Torus.ChangeRadius(0.5f, 0);
        Assert.Equal(3.5f, TorusAttack.torusRadius);
        Assert.Equal(0, TorusAttack.currentCount);
        arena.Torus.ChangeCount(4);
        Assert.Equal(0, TorusAttack.currentCount);
        arena.Test.Host.RunFrame();
        Assert.Empty(arena.Torus.Entity.Children);
    }
}
