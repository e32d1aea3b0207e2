/*
 * Covers the launcher that fires volleys of piercing rays: when volleys come, where the rays are
 * placed, how long they live and what they do to enemies. The tests use a RaysArena, either
 * enabling the launcher so that it fires on its cooldown or calling Activate for a single volley
 * by hand. Volley size, cooldown and damage are static values. Enabling the launcher restores its
 * starting count and cooldown, so a test that wants another count sets it afterwards.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Mathematics;

namespace Swarmfall.Game.Tests.Rays;

public class PiercingProjectileTests
{
    // Frames of 0.05 s land on every due time of the volleys (multiples of 0.05 s).
    private const float FrameSeconds = 0.05f;

    /// <summary>
    /// Columns are the ray count set after switch-on, the extra projectiles, the cooldown reduction
    /// in percent, the expected time of each ray, and the number of volleys.
    /// </summary>
    public static TheoryData<int, int, float, float[], int> Volleys => new()
    {
        // One ray at once, then one every 5 s.
        { 1, 0, 0f, [0f, 5f, 10f], 3 },
        // 1 + 2 rays, all at the same moment.
        { 1, 2, 0f, [0f, 0f, 0f, 5f, 5f, 5f, 10f, 10f, 10f], 3 },
        // Half the cooldown taken off.
        { 1, 0, 50f, [0f, 2.5f, 5f, 7.5f, 10f], 5 },
        // No rays after the first volley, yet each volley still waits out its cooldown.
        { 0, 0, 0f, [0f], 3 },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void TheFirstVolleyComesAtSwitchOnAndTheNextAfterTheReducedCooldown(
        int count, int extraProjectile, float coolDownReduction, float[] expected, int volleys)
    {
        var arena = new RaysArena(FrameSeconds);

        // Left over from an earlier run: the switch-on puts the start values back.
        PiercingProjectile.piercingCoolDown = 0.5f;
        PiercingProjectile.piercingCount = 4;
        // The extra projectiles are set before the switch-on because the first volley fires inside
        // it and must already include them.
        PassiveAugment.extraProjectile = extraProjectile;
        PassiveAugment.coolDownReduction = coolDownReduction;
        var enabledAt = arena.Now;
        arena.Rays.Piercing.Enabled = true;
        Assert.Equal((5f, 1), (PiercingProjectile.piercingCoolDown, PiercingProjectile.piercingCount));
        // Too late for the first volley, which used the restored count of 1. That is why the row
        // with count 0 still expects one ray at time 0 and none later.
        PiercingProjectile.piercingCount = count;

        // The first volley fell inside the switch-on itself; the rest are seen as they come.
        var first = arena.ActiveRays().Select(_ => arena.Now).ToList();
        // 10.2 s takes in the volley at 10 s but not the next one, and rounding removes the
        // clock's accumulated float error.
        var times = first.Concat(arena.RayTimesOver(10.2f)).Select(t => MathF.Round(t - enabledAt, 2));

        Assert.Equal(expected, times);
        // Volleys and rays are counted apart: a volley with no rays still logs an activation but
        // no spawn.
        Assert.Equal(volleys, arena.Test.Engine.Log.Count("Activate"));
        Assert.Equal(expected.Length, arena.Test.Engine.Log.Count("Spawned"));
    }

    [Fact]
    public void AVolleyPlacesItsRaysAtTheLauncherEachAtItsOwnHeadingAboutTheVerticalAndTheyDieAfterAThirdOfASecond()
    {
        var arena = new RaysArena();
        PassiveAugment.extraProjectile = 2;
        arena.Player.Position = new Vector3(4f, 1f, -3f);

        arena.Rays.Piercing.Activate();
        var rays = arena.ActiveRays().ToList();

        Assert.Equal(3, rays.Count);
        Assert.All(rays, r => Assert.Equal(new Vector3(4f, 1f, -3f), r.Position));
        // Zero X and Z parts in a unit quaternion mean the ray is turned about the vertical axis
        // only, so it lies flat.
        Assert.All(rays, r => Assert.Equal((0f, 0f, 1f), (r.Rotation.X, r.Rotation.Z, MathF.Round(r.Rotation.Length(), 5))));
        Assert.Equal(3, rays.Select(r => r.Rotation).Distinct().Count());
        Assert.All(rays, r => Assert.True(r.Get<PiercingArrow>()!.lightEffect!.IsPlaying));

        // The checks at 0.28 s and 0.32 s bracket the ray's 0.3 s life.
        arena.Test.Host.RunSeconds(0.28f);
        Assert.Equal(3, arena.ActiveRays().Count());
        arena.Test.Host.RunSeconds(0.04f);
        Assert.Empty(arena.ActiveRays());
        Assert.Equal(3, arena.Test.Engine.Log.Count("Died"));
    }

    /// <summary>
    /// The damage bonus is a percentage cut to a whole number: 5 raised by 50% is 7.5, dealt as 7.
    /// With a crit chance of 100 the hit is certain to be critical, and 10 is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, false)]
    [InlineData(0, 50, 7, false)]
    [InlineData(100, 50, 10, true)]
    public void EveryEntryIntoARayIsOneRolledHitAndEnemiesBesideItAreMissed(int critChance, int damageBonus, int perHit, bool critical)
    {
        var arena = new RaysArena();
        PassiveAugment.critChance = critChance;
        PassiveAugment.damage = damageBonus;
        var inLine = arena.Place(new Vector3(6f, 1f, 0f));
        var beside = arena.Place(new Vector3(6f, 1f, 2f));

        arena.Rays.Piercing.Activate();
        // A ray gets its own heading when fired, so it is turned along +X before the next frame to
        // make it cross the first enemy and miss the one two units to the side.
        arena.ActiveRays().Single().Rotation = Rotations.Look(Vector3.UnitX);
        arena.Test.Host.RunFrame();
        Assert.Equal(1000 - perHit, inLine.health);
        var popUp = Assert.Single(Pools.Instance!.CustomerDictionary[DamagePopUp.PoolTag], p => p.IsActive).Get<DamagePopUp>()!;
        Assert.Equal(critical ? DamagePopUp.CriticalSize : DamagePopUp.NormalSize, popUp.TextMesh!.Size);

        // Out of the ray and back in within its 0.3 s: a second hit.
        var standing = inLine.Entity.Position;
        inLine.Entity.Position = new Vector3(0f, 1f, 6f);
        // This frame lets the ray register that the enemy has left; without it, putting the enemy
        // back would not count as a new entry.
        arena.Test.Host.RunFrame();
        inLine.Entity.Position = standing;
        arena.Test.Host.RunSeconds(0.3f);

        Assert.Equal(1000 - (2 * perHit), inLine.health);
        Assert.Equal(1000, beside.health);
    }

    [Fact]
    public void ADamageRaiseReachesTheRaysAfterEveryPooledCopyHasBeenOut()
    {
        var arena = new RaysArena();
        // With no critical hits, the damage dealt equals the base value exactly.
        PassiveAugment.critChance = 0;
        var enemy = arena.Place(new Vector3(6f, 1f, 0f));
        // One volley per pooled copy, each run past the ray's 0.3 s life, so the ray fired after
        // the raise is a reused copy and must not keep the old damage.
        for (var i = 0; i < arena.RayCopies.Count; i++)
        {
            arena.Rays.Piercing.Activate();
            arena.Test.Host.RunSeconds(0.32f);
        }

        Damages.basePiercingDamage = 25;
        // Rays from the loop flew at their own headings and may have struck the enemy, so the loss
        // is measured from here and not from 1000.
        var before = enemy.health;
        arena.Rays.Piercing.Activate();
        arena.ActiveRays().Single().Rotation = Rotations.Look(Vector3.UnitX);
        arena.Test.Host.RunFrame();

        Assert.Equal(25, PiercingArrow.piercingDamage);
        Assert.Equal(before - 25, enemy.health);
    }
}
