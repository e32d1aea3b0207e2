/*
 * Checks the two fields that surround the player: the holy field, which damages the enemies
 * inside, and the frost field, which slows them. Enabling a field's switch starts it; its first
 * tick comes one second later, then one every 0.2 s for holy and every second for frost. A tick
 * works through potentialTargets, the list that enemies join on entering and leave on walking out.
 * Damage, slow rate, radii and bonuses are static, and starting a field puts its radius back, so
 * the tests change a radius only after the switch-on.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Fields;

public class StandingFieldTests
{
    private static readonly Vector3 Inside = new(1.5f, 1f, 1f);
    private static readonly Vector3 Outside = new(0f, 1f, 9f);

    /// <summary>
    /// The bonus is a percentage and the fraction is dropped: 4 with 20 makes 4.8 and deals 4, 13
    /// with 20 makes 15.6 and deals 15.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4)]
    [InlineData(4, 20, 4)]
    [InlineData(13, 20, 15)]
    public void TheHolyFieldHitsEveryEnemyInsideFiveTimesASecondAfterOneSecondNeverCritical(int perTick, int bonus, int expected)
    {
        var arena = new FieldsArena();
        Damages.baseHolyDPS = perTick;
        PassiveAugment.damage = bonus;
        // Critical hits are forced on, so the plain expected damage shows that the field ignores
        // them.
        FieldsArena.CriticalAlways();
        var inside = arena.Place(Inside);
        var outside = arena.Place(Outside);
        var start = arena.Now;
        arena.Fields.HolyFieldSwitch.Enabled = true;

        // The start sets the radius back; what the card sets later shows from the second tick on.
        Assert.Equal(PosionField.StartRadius, PosionField.holyRadius);
        PosionField.holyRadius = 1.2f;
        PassiveAugment.radiusIncrease = 0.05f;

        arena.RunTo(start + 0.98f);
        Assert.Equal(1000, inside.health);
        arena.RunTo(start + 1.1f);
        Assert.Equal((1000 - expected, 1f), (inside.health, arena.Fields.HolyField.Entity.LocalScale.X));

        // Ticks at 1.0, 1.2, … 2.0: six of them.
        arena.RunTo(start + 2.1f);
        Assert.Equal((1000 - (6 * expected), 1000), (inside.health, outside.health));
        // The increase acts as a percentage here, giving 1.2006, whereas the frost field adds it
        // to its radius.
        Assert.Equal(1.2f * 100.05f / 100f, arena.Fields.HolyField.Entity.LocalScale.X, 5);
        // The number looked for in the log is the base damage, 13 in the last case, rather than
        // the 15 dealt.
        Assert.True(arena.Test.Engine.Log.Contains(NumberText.Of(perTick)));
    }

    [Fact]
    public void AListedEnemyIsHitPerEntryInactiveEntriesAreSkippedAndDroppedAtTheTicksEnd()
    {
        var arena = new FieldsArena();
        var field = arena.Fields.HolyField;
        var twice = arena.Place(Inside);
        // The minus binds before the with, so this is (-1.5, 1, -1): the opposite side at the same
        // height.
        var leaving = arena.Place(-Inside with { Y = 1f });
        var pooled = arena.Place(Inside with { X = -Inside.X });
        arena.Fields.HolyFieldSwitch.Enabled = true;
        arena.Test.Host.RunFrame();
        Assert.Equal([twice.Entity, leaving.Entity, pooled.Entity], field.potentialTargets);

        // Its body switched off and on inside: the pair ended silently, so it enters a second time.
        twice.col!.Enabled = false;
        arena.Test.Host.RunFrame();
        twice.col.Enabled = true;
        arena.Test.Host.RunFrame();

        // Back to its pool, no exit: still listed.
        leaving.Entity.SetActive(false);
        arena.Test.Host.RunFrame();
        Assert.Equal([twice.Entity, leaving.Entity, pooled.Entity, twice.Entity], field.potentialTargets);

        // Runs one tick by hand; only a few frames have passed, so the field's own first tick is
        // still to come.
        field.inflictDamage();

        // Each entry costs 4, so the enemy listed twice loses 8, and the inactive one loses
        // nothing.
        Assert.Equal((1000 - 8, 1000, 1000 - 4), (twice.health, leaving.health, pooled.health));
        Assert.Equal([twice.Entity, pooled.Entity, twice.Entity], field.potentialTargets);
        Assert.Empty(field.diedList);

        // Walking out drops one entry; walking back in lists it again.
        twice.Entity.Position = Outside;
        arena.Test.Host.RunFrame();
        // Leaving takes out the first matching entry, so the one behind the pooled enemy is what
        // remains.
        Assert.Equal([pooled.Entity, twice.Entity], field.potentialTargets);
        twice.Entity.Position = Inside;
        arena.Test.Host.RunFrame();
        Assert.Equal([pooled.Entity, twice.Entity, twice.Entity], field.potentialTargets);
    }

    [Fact]
    public void AnEnemyThatDiesInsideIsNotHitByTheNextTickAndLeavesTheListAtItsEnd()
    {
        var arena = new FieldsArena();
        var field = arena.Fields.HolyField;
        // Four health is what one tick takes, so the tick at 1.0 s kills it.
        var dying = arena.Place(Inside, health: 4);
        arena.Fields.HolyFieldSwitch.Enabled = true;
        var start = arena.Now;

        arena.RunTo(start + 1.1f);
        Assert.False(dying.isAlive);
        // The dying enemy is still active, and the clean-up at a tick's end removes only inactive
        // entries.
        Assert.Single(field.potentialTargets);

        // Back in its pool half a second after dying; the tick after that drops it.
        arena.RunTo(start + 1.7f);
        Assert.False(dying.Entity.IsActive);
        Assert.Empty(field.potentialTargets);

        // The health its next life starts with: the tick at 1.6 s left the inactive copy alone.
        Assert.Equal(EnemyTemplates.Basic.BaseHealth + 1, dying.health);
    }

    /// <summary>
    /// The rate is the percentage taken off the speed of 3: 20 leaves 2.4 and 40 leaves 1.8.
    /// </summary>
    [Theory]
    [InlineData(20, 2.4f)]
    [InlineData(40, 1.8f)]
    public void TheFrostFieldSlowsEveryEnemyInsideOnceASecondAfterOneSecondAndHurtsNone(int slowRate, float slowed)
    {
        var arena = new FieldsArena();
        Damages.slowRate = slowRate;
        var inside = arena.Place(Inside, speed: 3f);
        // At speed 3 an enemy can cover 10.5 units in the 3.5 s of this test, so the usual spot at
        // 9 would be too near to count as outside.
        var outside = arena.Place(Outside with { Z = 40f }, speed: 3f);
        var start = arena.Now;
        arena.Fields.FrostFieldSwitch.Enabled = true;
        Assert.Equal(FrozenField.StartRadius, FrozenField.frostRadius);
        FrozenField.frostRadius = 1.5f;
        PassiveAugment.radiusIncrease = 0.05f;

        arena.RunTo(start + 0.98f);
        Assert.Equal(3f, inside.currentSpeed);
        arena.RunTo(start + 1.5f);
        Assert.Equal(slowed, inside.currentSpeed, 4);
        Assert.Equal(1f, arena.Fields.FrostField.Entity.LocalScale.X);

        // Each slow ends as the next tick begins, so the enemy never slows twice over.
        arena.RunTo(start + 3.5f);
        // A second slow on top of the first would leave 1.92 in the first case instead of 2.4.
        Assert.Equal(slowed, inside.currentSpeed, 4);
        Assert.Equal(3f, outside.currentSpeed);
        Assert.Equal((1000, 1000), (inside.health, outside.health));
        Assert.Equal(1.55f, arena.Fields.FrostField.Entity.LocalScale.X, 5);
    }

    [Fact]
    public void FrostShellsCoverTheSlowedEnemiesOnlyWhileTheirSlowLasts()
    {
        var arena = new FieldsArena();
        var inside = arena.Place(Inside);
        arena.Place(Outside);
        var start = arena.Now;
        arena.Fields.FrostFieldSwitch.Enabled = true;

        arena.RunTo(start + 1.1f);
        var shell = Assert.Single(arena.Test.World.Roots, e => e.Name == "Frost Shell" && e.IsActive);
        Assert.Equal(inside.Entity.Position, shell.Position);

        // Moved out after the first tick, it is missed by the tick at 2.0 s, when its slow runs
        // out; by 2.5 s no shell may be left.
        inside.Entity.Position = Outside with { X = 9f };
        arena.RunTo(start + 2.5f);
        Assert.DoesNotContain(arena.Test.World.Roots, e => e.Name == "Frost Shell" && e.IsActive);
    }

    [Fact]
    public void TheFieldsTravelWithThePlayer()
    {
        var arena = new FieldsArena();
        arena.Fields.HolyFieldSwitch.Enabled = true;
        arena.Fields.FrostFieldSwitch.Enabled = true;
        arena.PlayerBody.Velocity = new Vector3(0f, 0f, 6f);
        var enemy = arena.Place(new Vector3(0f, 1f, 8f));
        // The player covers six units in this second. The enemy can be listed only if the trigger
        // volumes move along, not just the entities' positions.
        arena.RunTo(arena.Now + 1f);

        Assert.Equal(arena.Player.Position, arena.Fields.HolyField.Entity.Position);
        Assert.Contains(enemy.Entity, arena.Fields.HolyField.potentialTargets);
        Assert.Contains(enemy.Entity, arena.Fields.FrostField.potentialTargets);
    }
}
