/*
 * Checks how a weapon's base damage becomes the damage dealt, and how it is booked. DamageTaker
 * records each hit with its critical flag, so the tests compare that record with worked numbers or
 * with a second generator on the same seed. The bonuses and the damage book are static and carry
 * over from test to test.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Randomness;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Core;

public class DamageRollTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts from a fresh run's
    /// augment values.
    /// </summary>
    public DamageRollTests() => RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());

    /// <summary>
    /// Truncation happens after each multiplication, not just at the end. In the third row 5 × 1.5
    /// = 7.5 becomes 7, then 7 × 1.5 = 10.5 becomes 10; truncating once would give 11.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 50, 10, 15)]
    [InlineData(15, 7, 50, 16, 24)]
    [InlineData(5, 50, 50, 7, 10)]
    [InlineData(12, 0, 120, 12, 26)]
    public void NormalAndCriticalHitsTruncateAfterMultiplying(int baseDamage, int bonus, int critDamage, int normal, int critical)
    {
        PassiveAugment.damage = bonus;
        PassiveAugment.critDamage = critDamage;
        var target = new DamageTaker();

        PassiveAugment.critChance = 0;
        DamageRoll.Hit(target, baseDamage, new GameRandom(1), Weapon.Arrow);
        PassiveAugment.critChance = 100;
        DamageRoll.Hit(target, baseDamage, new GameRandom(1), Weapon.Arrow);

        Assert.Equal([(normal, false), (critical, true)], target.Hits);
    }

    [Fact]
    public void CriticalChanceDecidesAgainstOneDrawPerTarget()
    {
        PassiveAugment.critChance = 10;
        var random = new GameRandom(42);
        var mirror = new GameRandom(42);
        var targets = Enumerable.Range(0, 200).Select(_ => new DamageTaker()).ToList();

        foreach (var target in targets)
        {
            DamageRoll.Hit(target, 10, random, Weapon.Nova);
        }

        // ToList fixes the draws. Left lazy, the sequence would draw fresh numbers from the mirror
        // each time an assertion went through it.
        var expected = targets.Select(_ => mirror.Value() < 0.1f).ToList();
        Assert.Equal(expected, targets.Select(t => t.Hits.Single().Critical));
        // Both outcomes must occur, or a roll that gave one fixed answer could pass.
        Assert.Contains(true, expected);
        Assert.Contains(false, expected);
    }

    [Fact]
    public void BonusOnlyAndFlatHitsAreNeverCritical()
    {
        PassiveAugment.damage = 50;
        PassiveAugment.critChance = 100;
        var target = new DamageTaker();

        // The bonus of 50 raises 4 to 6 but leaves the flat 5 alone, and a certain critical chance
        // touches neither.
        DamageRoll.HitWithBonusOnly(target, 4, Weapon.HolyField);
        DamageRoll.HitFlat(target, 5, Weapon.LightningRay);

        Assert.Equal([(6, false), (5, false)], target.Hits);
    }

    [Fact]
    public void EveryHitIsBookedToItsWeapon()
    {
        DamageDealt.Clear();
        PassiveAugment.critChance = 100;
        var target = new DamageTaker();

        DamageRoll.Hit(target, 10, new GameRandom(3), Weapon.Meteor);
        DamageRoll.HitWithBonusOnly(target, 4, Weapon.HolyField);
        DamageRoll.HitFlat(target, 5, Weapon.HolyField);

        // The meteor's 10 is critical at 50 % extra, giving 15; the field's two hits add up to 4 +
        // 5 = 9, so the total is 24.
        Assert.Equal(15, DamageDealt.Of(Weapon.Meteor));
        Assert.Equal(9, DamageDealt.Of(Weapon.HolyField));
        Assert.Equal(0, DamageDealt.Of(Weapon.Arrow));
        Assert.Equal(target.Hits.Sum(h => h.Damage), DamageDealt.Total);
    }
}
