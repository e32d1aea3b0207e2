using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Tests.Weapons;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Mathematics;

namespace Swarmfall.Game.Tests.Rays;

public class LightningRayTests
{
    public static TheoryData<float, float, float[], float[]> Pulses => new()
    {
        // A run's start: 2 s on, 5 s off.
        { 5f, 0f, [7f, 14f], [2f, 9f, 16f] },
        // After the card's five cooldown upgrades the pause is as short as the on-time.
        { 2f, 0f, [4f, 8f, 12f, 16f], [2f, 6f, 10f, 14f] },
        // The passive reduction shortens only the pause.
        { 5f, 50f, [4.5f, 9f, 13.5f], [2f, 6.5f, 11f, 15.5f] },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void TheBeamIsOnFromTheStartForTwoSecondsThenOffForTheReducedCooldown(float coolDown, float coolDownReduction, float[] on, float[] off)
    {
        var arena = new RaysArena(0.05f);

        // Left over from an earlier run: the start puts 5 s and 2 s back.
        RayActivator.raycoolDown = 1f;
        RayActivator.duration = 9f;
        PassiveAugment.coolDownReduction = coolDownReduction;
        var enabledAt = arena.Now;
        arena.Rays.Ray.Enabled = true;
        Assert.Equal((5f, 2f), (RayActivator.raycoolDown, RayActivator.duration));
        Assert.True(arena.Beam.IsActiveAndEnabled);
        RayActivator.raycoolDown = coolDown;

        var (onTimes, offTimes) = arena.BeamTimesOver(16.2f);

        Assert.Equal(on, onTimes.Select(t => MathF.Round(t - enabledAt, 2)));
        Assert.Equal(off, offTimes.Select(t => MathF.Round(t - enabledAt, 2)));
    }

    // Base damage, passive damage bonus, crit chance, crit damage; frame length.
    public static TheoryData<int, int, int, int, float> Passives => new()
    {
        { 5, 0, 0, 50, 0.02f },
        { 5, 50, 100, 200, 0.02f },
        { 25, 0, 100, 50, 1f / 60f },
    };

    [Theory]
    [MemberData(nameof(Passives))]
    public void AnEnemyStandingInTheBeamFromItsSwitchOnTakesTenFlatTicksWhateverThePassives(
        int baseDamage, int damageBonus, int critChance, int critDamage, float frameSeconds)
    {
        var arena = new RaysArena(frameSeconds);

        // A ring of standing enemies six units out, close enough that the beam lies over at least one
        // whatever direction it draws, and far enough apart not to push each other.
        var ring = new List<Enemy>();
        for (var degrees = 0; degrees < 360; degrees += 10)
        {
            var angle = degrees * MathF.PI / 180f;
            ring.Add(arena.Place(new Vector3(6f * MathF.Cos(angle), 1f, 6f * MathF.Sin(angle))));
        }

        var standing = ring.Select(e => e.Entity.Position).ToList();
        arena.Rays.Ray.Enabled = true;
        Damages.basePiercingDamage = baseDamage;
        (PassiveAugment.damage, PassiveAugment.critChance, PassiveAugment.critDamage) = (damageBonus, critChance, critDamage);

        // Past the switch-off and well into the pause.
        arena.Test.Host.RunSeconds(4f);

        var lost = ring.Select(e => 1000 - e.health).ToList();
        Assert.All(lost, l => Assert.True(l == 0 || l == 10 * baseDamage, $"lost {l}"));
        Assert.Contains(10 * baseDamage, lost);

        // Never critical: nobody was knocked back.
        Assert.Equal(standing, ring.Select(e => e.Entity.Position));
    }

    [Fact]
    public void AnEnemyIsHitOnlyWhileListedAndSwitchingOffEmptiesTheList()
    {
        var arena = new RaysArena();
        var enabledAt = arena.Now;
        arena.Rays.Ray.Enabled = true;
        arena.Test.Host.RunFrame();
        var along = arena.Beam.Entity.Up;
        var inBeam = WeaponArena.PlayerAt + (along * 5f);
        var enemy = arena.Place(inBeam);
        Assert.Single(arena.Beam.enemies);

        // Ticks at 0.2 to 1.0 s; then it steps out for 0.5 s, missing those at 1.2 and 1.4 s.
        arena.Test.Host.RunSeconds(enabledAt + 1.05f - arena.Now);
        Assert.Equal(975, enemy.health);
        enemy.Entity.Position = WeaponArena.PlayerAt - (along * 5f);
        arena.Test.Host.RunSeconds(0.5f);
        Assert.Equal(975, enemy.health);
        Assert.Empty(arena.Beam.enemies);

        // Back in for the ticks at 1.6 and 1.8 s; the switch-off at 2 s empties the list.
        enemy.Entity.Position = inBeam;
        arena.Test.Host.RunFrame();
        Assert.Single(arena.Beam.enemies);
        arena.Test.Host.RunSeconds(0.5f);

        Assert.Equal(965, enemy.health);
        Assert.False(arena.Beam.Entity.IsActive);
        Assert.Empty(arena.Beam.enemies);
    }

    [Fact]
    public void EachSwitchOnLaysTheBeamFlatInANewDirectionThatHoldsWhileThePlayerMovesAndTurns()
    {
        var arena = new RaysArena();
        arena.Rays.Ray.Enabled = true;
        var directions = new List<Vector3>();
        for (var pulse = 0; pulse < 4; pulse++)
        {
            var beam = arena.Beam.Entity;
            var drawn = beam.Up;
            Assert.Equal(0f, drawn.Y, 5);
            Assert.True(arena.Beam.particles.TrueForAll(p => p.IsPlaying));
            directions.Add(drawn);

            arena.Player.Position += new Vector3(3f, 0f, 1f);
            arena.Player.Rotation = Rotations.Yaw(45f * (pulse + 1));
            arena.Test.Host.RunSeconds(1f);
            Assert.Equal(drawn, beam.Up);
            Assert.Equal(arena.Player.Position, beam.Position);

            Assert.True(arena.Test.Host.RunUntil(() => !beam.IsActive, 100));
            Assert.True(arena.Test.Host.RunUntil(() => beam.IsActive, 300));
        }

        Assert.True(directions.Distinct().Count() > 1);
    }
}
