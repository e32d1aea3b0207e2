/*
 * Exercises the nova weapon in a small arena: when its damage volume and attacking flag switch,
 * whom a pulse hurts, how its rocks move, where it stands during an attack and when a radius bonus
 * reaches it. A test builds a FieldsArena, sets the static values it depends on, then enables the
 * nova or calls its area, and checks the result. Where time matters, moments are counted from the
 * pulse, which comes 0.1 s after the switch-on. Cooldown, radius, flag and passive bonuses are
 * static, so they outlive an arena and a test has to set those it relies on.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Fields;

public class NovaTests
{
    public static TheoryData<float, float[]> Timelines => new()
    {
        // Pulse 0.1 s after switch-on, volume on 0.1 s later, then every 0.2 + 3.5 s.
        { 0f, [0.2f, 3.9f, 7.6f] },
        // Half the cooldown taken off: 0.2 + 1.75 s a cycle.
        { 50f, [0.2f, 2.15f, 4.1f, 6.05f] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void TheVolumeIsOnForOneTenthOfASecondPerPulseAfterTheReducedCooldown(float coolDownReduction, float[] expectedOn)
    {
        // Frames of 0.05 s land on every due time of these timelines.
        var arena = new FieldsArena(0.05f);
        var nova = arena.Fields.Nova;

        // Left over from an earlier run: the first switch-on puts the start value back.
        ArcherNova.novaCoolDown = 0.5f;
        PassiveAugment.coolDownReduction = coolDownReduction;
        var start = arena.Now;
        nova.Enabled = true;
        Assert.Equal(ArcherNova.StartCoolDown, ArcherNova.novaCoolDown);

        // Both lists hold edges, the time since switch-on with the new state, so an extra, missing
        // or late switch makes the comparison fail.
        var volume = new List<(float, bool)>();
        var attacking = new List<(float, bool)>();
        bool volumeWas = false, attackingWas = false;
        // 7.8 s takes in the last volume pulse of either timeline but stops short of the next one,
        // whose pulse at half cooldown would come at 7.9 s.
        while (arena.Now < start + 7.8f)
        {
            arena.Test.Host.RunFrame();
            // Rounding to hundredths takes out the drift of summed frame times, so the edges can
            // be compared exactly.
            var at = MathF.Round(arena.Now - start, 2);
            if (nova.novaVolume!.Enabled != volumeWas)
            {
                volumeWas = !volumeWas;
                volume.Add((at, volumeWas));
            }

            if (ArcherNova.novaAttacking != attackingWas)
            {
                attackingWas = !attackingWas;
                attacking.Add((at, attackingWas));
            }
        }

        // On for 0.1 s; the flag from each pulse, 0.1 s before the volume, for 1.2 s.
        Assert.Equal(expectedOn.SelectMany(t => new[] { (t, true), (MathF.Round(t + 0.1f, 2), false) }), volume);
        // A volume time of 3.9 gives the flag on at 3.8 and off at 5.0. For 7.6 the end at 8.7
        // lies beyond the loop and is filtered out.
        var flag = expectedOn
            .SelectMany(t => new[] { (MathF.Round(t - 0.1f, 2), true), (MathF.Round(t + 1.1f, 2), false) })
            .Where(edge => edge.Item1 <= 7.8f);
        Assert.Equal(flag, attacking);
        Assert.All(nova.NovaParticles, p => Assert.Equal(expectedOn.Length, p.PlayCount));
    }

    [Fact]
    public void AnEnemyInsideIsHitOncePerPulseAndOneOutsideNever()
    {
        var arena = new FieldsArena();
        FieldsArena.CriticalNever();
        var inside = arena.Place(new Vector3(3f, 1f, 2f));
        var outside = arena.Place(new Vector3(0f, 1f, 6f));

        arena.Fields.Nova.Enabled = true;
        arena.RunTo(arena.Now + 8f);

        // Three pulses in eight seconds, ten each.
        Assert.Equal((970, 1000), (inside.health, outside.health));
    }

    [Theory]
    [InlineData(1.2f, 2)]
    [InlineData(1.4f, 6)]
    [InlineData(1.8f, 6)]
    public void ASmallNovaRaisesOnlyItsFirstTwoRocks(float novaRadius, int raised)
    {
        var arena = new FieldsArena();
        var nova = arena.Fields.Nova;
        NovaAttack.novaRadius = novaRadius;
        nova.Enabled = true;
        // Rock j rises j tenths of a second after this moment.
        var pulse = arena.Now + 0.1f;

        // By then rock 5 has risen and rock 0 has not sunk back.
        arena.RunTo(pulse + 0.7f);

        var moved = nova.rocks.Count(r => r.Position.Y > ArcherNova.RockRestHeight + 0.01f);
        Assert.Equal(raised, moved);
        // Rock 5, the last to rise, starts to sink at 0.9 s and needs about 0.8 s, so by 1.8 s the
        // rocks are back at rest.
        arena.RunTo(pulse + 1.8f);
        Assert.All(nova.rocks, r => Assert.Equal(ArcherNova.RockRestHeight, r.Position.Y, 3));
    }

    [Fact]
    public void RockJRisesJTenthsAfterThePulseAndSinksFourTenthsAfterItRose()
    {
        var arena = new FieldsArena();
        var nova = arena.Fields.Nova;
        // A wide nova is needed here, because a small one leaves rock 3 in the ground.
        NovaAttack.novaRadius = 1.8f;
        nova.Enabled = true;
        var pulse = arena.Now + 0.1f;
        var rock = nova.rocks[3];
        var heights = new List<float>();

        // The samples straddle rock 3's turning points: it rises at 0.3 s, starts to sink at 0.7 s
        // and is down just after 1.5 s.
        foreach (var at in new[] { 0.28f, 0.32f, 0.5f, 0.68f, 0.76f, 1.5f, 1.52f })
        {
            arena.RunTo(pulse + at);
            heights.Add(rock.Position.Y);
        }

        // Still down, rising, up, up just before sinking, sinking, almost down, down.
        Assert.Equal(ArcherNova.RockRestHeight, heights[0], 3);
        // The bounds stay a tenth clear of both ends, so a rock that jumped straight to the top
        // would fail.
        Assert.InRange(heights[1], ArcherNova.RockRestHeight + 0.1f, -0.1f);
        Assert.Equal(0f, heights[2], 3);
        Assert.Equal(0f, heights[3], 3);
        Assert.InRange(heights[4], ArcherNova.RockRestHeight + 0.1f, -0.01f);
        Assert.InRange(heights[5], ArcherNova.RockRestHeight, ArcherNova.RockRestHeight + 0.05f);
        Assert.Equal(ArcherNova.RockRestHeight, heights[6], 3);
    }

    [Fact]
    public void TheNovaHoldsItsSpotForTheAttackingSecondsWhileThePlayerWalksAwayThenSnapsBack()
    {
        var arena = new FieldsArena();
        var novaObject = arena.Fields.Nova.Entity;
        arena.Fields.Nova.Enabled = true;
        arena.RunTo(arena.Now + 0.1f);
        Assert.True(ArcherNova.novaAttacking);
        var pulse = arena.Now;
        var spot = novaObject.Position;
        Assert.Equal(FieldsArena.PlayerAt - Vector3.UnitY, spot);

        arena.PlayerBody.Velocity = new Vector3(5f, 0f, 0f);
        // 1.18 s and 1.26 s lie on either side of the flag's end, 1.2 s after the pulse. At 5
        // units a second the player has gone about 5.9 units by the first.
        arena.RunTo(pulse + 1.18f);
        Assert.True(arena.Player.Position.X > 5f);
        Assert.Equal(spot, novaObject.Position);

        arena.PlayerBody.Velocity = Vector3.Zero;
        arena.RunTo(pulse + 1.26f);
        Assert.False(ArcherNova.novaAttacking);
        Assert.Equal(arena.Player.Position - Vector3.UnitY, novaObject.Position);
    }

    [Fact]
    public void ARadiusPassiveReachesTheAreaOnlyAtTheNextRadiusChange()
    {
        var arena = new FieldsArena();
        var area = arena.Fields.NovaArea;
        NovaAttack.novaRadius = 1.2f;
        PassiveAugment.radiusIncrease = 0.3f;
        Assert.Equal(Vector3.One, area.Entity.LocalScale);

        // Setting the statics rescales nothing; this call reads them and sets 1.2 + 0.3 = 1.5. The
        // later bonus of 0.6 therefore has no effect without another call.
        area.ChangeNovaRadius();

        Assert.Equal(1.5f, area.Entity.LocalScale.X, 5);
        PassiveAugment.radiusIncrease = 0.6f;
        Assert.Equal(1.5f, area.Entity.LocalScale.X, 5);
    }
}
