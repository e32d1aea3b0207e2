/*
 * Checks when the launchers fire and how many copies each volley takes. A VolleyProbe supplies the
 * pools and notes each take with its time, so a test enables a launcher, runs the arena and
 * compares the noted takes with a timetable. Cooldown, count and radius are static fields: the
 * switch-on resets them, so tests change them afterwards to imitate upgrades made during a run.
 * The helpers at the end map a Blast to its weapon's own fields, and the launch tests use some of
 * them too.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Tests.Blasts;

public class LauncherVolleyTests
{
    // Frames of 0.05 s land on every due time below.
    private const float FrameSeconds = 0.05f;

    /// <summary>
    /// Columns after the name are the blast, extra projectiles, cooldown reduction in percent, the
    /// cooldown and count set after the switch-on, the seconds to run and the expected volleys. A
    /// volley takes count + extra copies and the wait is cooldown × (1 − reduction / 100). For the
    /// meteors the first volley is 1 + 2 = 3 and the first wait 6 × 0.5 = 3 s; later ones are 3 + 2
    /// = 5 copies every 3 × 0.5 = 1.5 s.
    /// </summary>
    public static TheoryData<string, Blast, int, float, float, int, float, (float At, int Copies)[]> Volleys => new()
    {
        // The first wait is read right after the first volley, still at the start values.
        { "orbs: 4 s, then the raised count and cut cooldown", Blast.Orb, 1, 0f, 2.8f, 2, 10f, [(0f, 2), (4f, 3), (6.8f, 3), (9.6f, 3)] },
        { "meteors: 3 + 2 per volley, half the cooldown", Blast.Meteor, 2, 50f, 3f, 3, 8f, [(0f, 3), (3f, 5), (4.5f, 5), (6f, 5), (7.5f, 5)] },
        { "strikes: 5 s, then 1.2 s", Blast.Strike, 0, 0f, 1.2f, 1, 9f, [(0f, 1), (5f, 1), (6.2f, 1), (7.4f, 1), (8.6f, 1)] },
        { "a volley of none fires nothing and the volleys go on", Blast.Strike, -1, 0f, 5f, 2, 11f, [(5f, 1), (10f, 1)] },
        { "no wait left: a volley every frame", Blast.Orb, 0, 100f, 4f, 1, 0.2f, [(0f, 1), (0.05f, 1), (0.1f, 1), (0.15f, 1), (0.2f, 1)] },
        { "more than all the wait taken off: still once a frame", Blast.Meteor, 0, 120f, 6f, 1, 0.1f, [(0f, 1), (0.05f, 1), (0.1f, 1)] },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void VolleysLeaveAtTheSwitchOnAndAfterEachReducedCooldown(
        string name, Blast blast, int extraProjectile, float coolDownReduction, float coolDown, int count, float seconds, (float At, int Copies)[] expected)
    {
        var probe = new VolleyProbe();
        var arena = new BlastArena(FrameSeconds, probe.Pools());
        arena.Player.Position = new Vector3(3f, 1f, -2f);
        PassiveAugment.extraProjectile = extraProjectile;
        PassiveAugment.coolDownReduction = coolDownReduction;
        // Read before the switch-on, so that the expected times count from it and the first volley
        // falls at 0.
        var enabledAt = arena.Test.Engine.Clock.NowTicks;

        arena.Launcher(blast).Enabled = true;
        SetVolley(blast, coolDown, count);
        arena.Run(seconds);

        // Stops the volleys (a routine ends with its object) and lets the probe note the last takes.
        arena.Launcher(blast).Entity.SetActive(false);
        arena.Test.Host.RunFrame();

        // Takes with the same tick form one volley. A volley of no copies leaves no group, which
        // is why the row with −1 extra starts at 5 s: 1 − 1 = 0 at the switch-on, then 2 − 1 = 1.
        var volleys = probe.Takes
            .GroupBy(t => t.Ticks)
            .Select(g => (MathF.Round(GameClock.ToSeconds(g.Key - enabledAt), 3), g.Count()));
        Assert.True(expected.SequenceEqual(volleys), $"{name}: {string.Join(", ", volleys)}");
        Assert.All(probe.Takes, t => Assert.Equal((BlastArena.PoolTag(blast), arena.Player.Position, Quaternion.Identity), (t.Tag, t.Position, t.Rotation)));
    }

    [Theory]
    [InlineData(Blast.Orb, 4f)]
    [InlineData(Blast.Meteor, 6f)]
    [InlineData(Blast.Strike, 5f)]
    public void TheSwitchOnPutsBackWhatAnEarlierRunLeftAndSwitchingOnAgainResetsNothing(Blast blast, float startCoolDown)
    {
        var probe = new VolleyProbe();
        var arena = new BlastArena(FrameSeconds, probe.Pools());
        // Values unlike the start values, so the assertion after the switch-on can only hold if
        // that very assignment resets them.
        SetVolley(blast, 0.5f, 4);
        SetRadius(blast, 3f);

        var launcher = arena.Launcher(blast);
        launcher.Enabled = true;
        Assert.Equal((startCoolDown, 1, 1f), Statics(blast));

        // These must survive the second switch-on. A new routine started by it would also add a
        // volley of its own and push the number of takes above five.
        SetVolley(blast, 2f, 2);
        SetRadius(blast, 1.5f);
        launcher.Enabled = false;
        launcher.Enabled = true;
        arena.Run(startCoolDown + 2f);

        Assert.Equal((2f, 2, 1.5f), Statics(blast));

        // One routine only: the switch-on's volley, one after the start cooldown, one 2 s later.
        Assert.Equal(1 + 2 + 2, probe.Takes.Count);
    }

    internal static void SetVolley(Blast blast, float coolDown, int count)
    {
        switch (blast)
        {
            case Blast.Orb:
                (BombeliProjectile.explosiveCoolDown, BombeliProjectile.explosiveCount) = (coolDown, count);
                break;
            case Blast.Meteor:
                (MeteorSpawner.meteorCoolDown, MeteorSpawner.meteorCount) = (coolDown, count);
                break;
            default:
                (LightningSpawner.lightningCoolDown, LightningSpawner.lightningCount) = (coolDown, count);
                break;
        }
    }

    internal static void SetRadius(Blast blast, float radius)
    {
        switch (blast)
        {
            case Blast.Orb: BombeliArrow.explosiveRadius = radius; break;
            case Blast.Meteor: Meteor.meteorRadius = radius; break;
            default: LightningDrop.lightningRadius = radius; break;
        }
    }

    /// <summary>
    /// Returned as one tuple so that a test can compare the three fields of a weapon in a single
    /// assertion.
    /// </summary>
    internal static (float CoolDown, int Count, float Radius) Statics(Blast blast) => blast switch
    {
        Blast.Orb => (BombeliProjectile.explosiveCoolDown, BombeliProjectile.explosiveCount, BombeliArrow.explosiveRadius),
        Blast.Meteor => (MeteorSpawner.meteorCoolDown, MeteorSpawner.meteorCount, Meteor.meteorRadius),
        _ => (LightningSpawner.lightningCoolDown, LightningSpawner.lightningCount, LightningDrop.lightningRadius),
    };
}
