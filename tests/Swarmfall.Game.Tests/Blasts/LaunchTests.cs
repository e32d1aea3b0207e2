/*
 * Checks what a blast copy looks like at the moment it is launched: its size, its landing point,
 * its starting place and its facing. Each test builds a BlastArena, sets the static radius or
 * radius increase, launches copies and reads them back through the helpers at the end, which hide
 * the differences between orb, meteor and strike. The radius fields are static and outlive an
 * arena, so the order in which a test switches a launcher on and sets them matters.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Blasts;

public class LaunchTests
{
    /// <summary>
    /// Columns are the blast, its static radius, the radius increase, the expected scale and the
    /// second value. The scale follows the sum of the two inputs: 1.5 + 0.5 gives the orb 2, and a
    /// sum of 1.5 gives the meteor 1.5 in height and five times that across. The meteor's effects
    /// follow the radius alone, hence 1 and 1.5 in its two rows.
    /// </summary>
    public static TheoryData<Blast, float, float, Vector3, Vector3> Sizes => new()
    {
        // The second value is the orb's sphere radius, the meteor's blast effects' scale, the strike's floor mark's scale.
        { Blast.Orb, 1.5f, 0.5f, new(2f), new(BlastsTemplates.OrbBlastRadius + 0.5f) },
        { Blast.Meteor, 1f, 0.5f, new(7.5f, 1.5f, 7.5f), new(1f) },
        { Blast.Meteor, 1.5f, 0f, new(7.5f, 1.5f, 7.5f), new(1.5f) },
        { Blast.Strike, 1f, 0.5f, new(1.5f), new(1.8f) },
        { Blast.Strike, 1.3f, 0.2f, new(1.5f), new(1.8f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void AFreshCopyLaunchedAfterACardRadiusUpgradeKeepsTheUpgrade(Blast blast, float radius, float radiusIncrease, Vector3 scale, Vector3 second)
    {
        var arena = new BlastArena();
        arena.Launcher(blast).Enabled = true;
        arena.Test.Host.RunFrame();
        // Set only after the switch-on, which puts the static radius back to 1 and would wipe an
        // upgrade made earlier.
        LauncherVolleyTests.SetRadius(blast, radius);
        PassiveAugment.radiusIncrease = radiusIncrease;

        // The launcher's first volley took the first copy; this one has never flown.
        var copy = arena.Launch(blast);
        arena.Run(0.1f);

        Assert.Equal(radius, LauncherVolleyTests.Statics(blast).Radius);
        AssertNear(scale, copy.LocalScale);
        AssertNear(second, Secondary(copy));
    }

    [Fact]
    public void TheMeteorWritesItsScaleToTheDeveloperLog()
    {
        var arena = new BlastArena();
        PassiveAugment.radiusIncrease = 0.5f;
        arena.Launch(Blast.Meteor);
        Assert.True(arena.Test.Engine.Log.Contains("(7.50, 1.50, 7.50)"));
    }

    [Fact]
    public void AReusedOrbsSphereIsItsAuthoredRadiusPlusTheCurrentIncreaseAtEveryLaunch()
    {
        var arena = new BlastArena();
        var orb = arena.Launch(Blast.Orb).Require<BombeliArrow>();

        var radii = new List<float>();
        // The repeated 0.5 catches an increase that piles up on a reused copy (authored + 1.0),
        // and the drop to 0.2 catches one that can only grow.
        foreach (var increase in new[] { 0.5f, 0.5f, 0.2f })
        {
            PassiveAugment.radiusIncrease = increase;
            orb.Spawn();
            radii.Add(orb.col!.Radius);
        }

        var authored = BlastsTemplates.OrbBlastRadius;
        Assert.Equal([authored + 0.5f, authored + 0.5f, authored + 0.2f], radii);
    }

    [Theory]
    [InlineData(Blast.Orb, BombeliArrow.Reach)]
    [InlineData(Blast.Meteor, Meteor.Reach)]
    [InlineData(Blast.Strike, LightningDrop.Reach)]
    public void CopiesComeDownWithinReachOfTheLauncherAndOneUnitBelowIt(Blast blast, float reach)
    {
        var arena = new BlastArena();
        arena.Player.Position = new Vector3(-6f, 1f, 9f);
        var from = arena.Player.Position;
        var farthest = 0f;
        // The landing point differs from launch to launch, so the limit is tested over many
        // copies; the margin of 1e-4 only absorbs float rounding.
        for (var i = 0; i < 200; i++)
        {
            var copy = arena.Launch(blast);
            var target = BlastArena.TargetOf(copy);
            var across = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(target.X, target.Z));
            Assert.True(across <= reach + 1e-4f, $"{across} beyond {reach}");
            Assert.Equal(from.Y - 1f, target.Y);
            farthest = MathF.Max(farthest, across);
            AssertNear(StartOf(blast, target, from), copy.Position);
            if (blast == Blast.Orb)
            {
                // Turned towards the landing point about the vertical axis only.
                var forward = copy.Forward;
                var towards = Vector3.Normalize(new Vector3(target.X - from.X, 0f, target.Z - from.Z));
                Assert.True(MathF.Abs(forward.Y) < 1e-5f && Vector3.Dot(forward, towards) > 0.9999f, $"facing {forward}, towards {towards}");
            }
        }

        // Without this lower bound, copies that kept landing at the launcher's feet would pass the
        // reach check too.
        Assert.True(farthest > 0.9f * reach, $"the farthest point was {farthest}");
    }

    private static Vector3 StartOf(Blast blast, Vector3 target, Vector3 launcher) => blast switch
    {
        Blast.Orb => launcher,
        Blast.Meteor => target + new Vector3(0f, Meteor.DropHeight, 0f),
        _ => target,
    };

    /// <summary>
    /// The orb's radius is spread over three axes so that a single vector comparison serves the
    /// three blasts.
    /// </summary>
    private static Vector3 Secondary(Entity copy) =>
        copy.Get<BombeliArrow>() is { } orb ? new Vector3(orb.col!.Radius)
        : copy.Get<Meteor>() is { } meteor ? meteor.bombEffect[0].Entity.LocalScale
        : copy.Require<LightningDrop>().groundEffect!.LocalScale;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
