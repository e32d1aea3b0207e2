/*
 * Checks who a blast hurts, working from the list of entities that a copy keeps while it is live.
 * Entering the copy's volume adds an entry, and the explosion deals damage once per entry and then
 * empties the list. One test fills the list by hand and calls Explode directly; the others let
 * physics steps fill it and wait for the blast. Critical chance is set to 0 throughout, so health
 * lost is a plain multiple of the base damage.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Randomness;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Blasts;

public class ListedHitTests
{
    private const ulong Seed = 41;

    /// <summary>
    /// Four entries are listed: one enemy twice, an inactive one and one 80 units away. With a base
    /// damage of 15 they end at 970, 1000 and 985, so neither distance nor duplication is filtered
    /// at the explosion, only inactivity.
    /// </summary>
    [Theory]
    [InlineData(Blast.Orb, 15)]
    [InlineData(Blast.Meteor, 20)]
    [InlineData(Blast.Strike, 15)]
    public void ABlastHitsEachListingOnceWhereverTheEnemyIsSkipsTheInactiveAndDrawsOncePerHit(Blast blast, int baseDamage)
    {
        var arena = new BlastArena();
        PassiveAugment.critChance = 0;
        var copy = arena.Launch(blast);
        var twice = arena.Place(new Vector3(40f, 1f, 0f));
        var dead = arena.Place(new Vector3(-3f, 1f, 0f));
        var far = arena.Place(new Vector3(0f, 1f, 80f));
        dead.Entity.SetActive(false);
        var listed = Listed(copy);
        listed.Clear();
        listed.AddRange([twice.Entity, dead.Entity, twice.Entity, far.Entity]);
        // Reseeded after launching and placing, so that only draws made by the explosion count.
        arena.Test.Engine.Random.Reseed(Seed);

        Explode(copy);

        Assert.Equal((1000 - (2 * baseDamage), 1000, 1000 - baseDamage), (twice.health, dead.health, far.health));
        Assert.Empty(listed);
        // A second generator with the same seed makes three draws, one per hit. The next numbers
        // agree only if the blast drew exactly three times, even with no critical chance and with
        // nothing drawn for the inactive enemy.
        var expected = new GameRandom(Seed);
        for (var i = 0; i < 3; i++)
        {
            expected.Value();
        }

        Assert.Equal(expected.NextUInt(), arena.Test.Engine.Random.NextUInt());
    }

    [Fact]
    public void AStrikeListsWhoIsInsideWhenItGoesLiveAndAnEnemyThatLeavesAndComesBackIsHitTwice()
    {
        var arena = new BlastArena();
        PassiveAugment.critChance = 0;
        var strike = arena.Launch(Blast.Strike);
        var at = BlastArena.TargetOf(strike) with { Y = 1f };
        var enemy = arena.Place(at);

        // Live at 0.1 s: the floor and the enemy count as entering on the next step.
        arena.Run(0.12f);
        Assert.Single(Listed(strike));
        // Leaving does not remove the entry and coming back adds another, so the strike later
        // deals 2 × 15 = 30.
        enemy.Entity.Position = at + new Vector3(20f, 0f, 0f);
        arena.Test.Host.RunFrame();
        enemy.Entity.Position = at;
        arena.Test.Host.RunFrame();
        Assert.Equal(1000, enemy.health);

        arena.Run(0.1f);
        Assert.Equal(1000 - 30, enemy.health);
    }

    [Theory]
    [InlineData(Blast.Orb, 15, false)]
    [InlineData(Blast.Orb, 15, true)]
    [InlineData(Blast.Meteor, 20, false)]
    [InlineData(Blast.Meteor, 20, true)]
    public void AnEnemyThatEntersInTheStepOfTheBlastIsInItWhicheverEventTheStepDeliversFirst(Blast blast, int baseDamage, bool enemyFirst)
    {
        var arena = new BlastArena();
        PassiveAugment.critChance = 0;
        var copy = arena.Launch(blast);
        arena.Run(0.56f);
        // The copy must already be able to detect enemies while its list is still empty; otherwise
        // the test would not be about an entry in the very step of the blast.
        Assert.True(copy.Require<SphereVolume>().Enabled);
        Assert.Empty(Listed(copy));
        var at = BlastArena.TargetOf(copy);
        var enemy = arena.Place(at with { Y = 1f });

        // Events go in the order of the volumes' numbers: a floor switched on again after the enemy
        // comes after it, else before it.
        if (enemyFirst)
        {
            var floor = arena.Test.World.FindWithTag(GroundTag.Value)!.Require<BoxVolume>();
            floor.Enabled = false;
            floor.Enabled = true;
        }

        // Down on the floor beside the enemy at once: both meet the copy in the next step.
        if (copy.Get<BombeliArrow>() is { } orb)
        {
            orb.isActive = false;
        }

        copy.Position = at;
        arena.Test.Host.RunFrame();

        Assert.Equal(1000 - baseDamage, enemy.health);
        Assert.Empty(Listed(copy));
    }

    /// <summary>
    /// A copy carries one of the three weapons; Get gives null for the absent ones, so the chain
    /// ends at the list of the one present.
    /// </summary>
    internal static List<Entity> Listed(Entity copy) =>
        copy.Get<BombeliArrow>()?.enemies ?? copy.Get<Meteor>()?.potentialTargets ?? copy.Require<LightningDrop>().enemies;

    private static void Explode(Entity copy)
    {
        copy.Get<BombeliArrow>()?.Explode();
        copy.Get<Meteor>()?.Explode();
        copy.Get<LightningDrop>()?.Explode();
    }
}
