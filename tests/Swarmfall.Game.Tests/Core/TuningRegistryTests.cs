/*
 * Checks that starting a run restores the static tuning values in PassiveAugment and Damages and
 * loads the character's damage bonus from the preference store. Those values outlive a single
 * test, so each test calls RunStartReset.Apply before it reads them. The Increase operations are
 * then applied on top of that known start.
 */
using Swarmfall.Game.Core;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Core;

public class TuningRegistryTests
{
    [Fact]
    public void RunStartPutsBackEveryValueAPreviousRunRaised()
    {
        var log = new DevLog();
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), log);
        PassiveAugment.IncreaseCriticalChance(30);
        PassiveAugment.IncreaseProjectile(3);
        PassiveAugment.IncreaseSpeed(10);
        PassiveAugment.IncreaseDamageRadius(0.5f);
        PassiveAugment.IncreaseDamageReduction(15);
        PassiveAugment.IncreaseHealthRegen(2);
        PassiveAugment.IncreaseCoolDownReduction(20);
        PassiveAugment.IncreaseCriticalDamage(40);
        PassiveAugment.IncreaseMaxHeath(25);
        Damages.baseClosestDamage = 99;
        Damages.slowRate = 60;

        // The second reset must undo the raises above. Its store is empty, so the damage bonus
        // comes back as 0.
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), log);

        Assert.Equal(
            (1.0f, 0f, 0f, 0f, 0, 10, 50, 0f, 0, 0),
            (PassiveAugment.speed, PassiveAugment.healthRegen, PassiveAugment.coolDownReduction, PassiveAugment.maxHealthIncrease,
             PassiveAugment.damage, PassiveAugment.critChance, PassiveAugment.critDamage, PassiveAugment.radiusIncrease,
             PassiveAugment.extraProjectile, PassiveAugment.damageReduction));
        Assert.Equal(
            (10, 12, 10, 4, 10, 5, 15, 20, 15, 10, 20),
            (Damages.baseClosestDamage, Damages.baseProjectileDamage, Damages.baseNovaDamage, Damages.baseHolyDPS,
             Damages.baseTorusDamage, Damages.basePiercingDamage, Damages.baseExplosiveDamage, Damages.baseMeteorDamage,
             Damages.baseLightningStrikeDamage, Damages.baseEnemyDamage, Damages.slowRate));
        // Each Apply call writes one Damages0 line, and this test makes two.
        Assert.Equal(2, log.Count("Damages0"));
    }

    /// <summary>
    /// The three keys hold different numbers, so a wrong lookup shows at once. The undefined value
    /// 9 falls back to the mage's bonus, 11.
    /// </summary>
    [Theory]
    [InlineData(CharType.warrior, 7)]
    [InlineData(CharType.archer, 3)]
    [InlineData(CharType.mage, 11)]
    [InlineData((CharType)9, 11)]
    public void RunStartReadsTheDamageBonusOfItsCharacterType(CharType type, int expected)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("WarriorDamageIncrease", 7);
        store.SetInt("ArcherDamageIncrease", 3);
        store.SetInt("MageDamageIncrease", 11);

        RunStartReset.Apply(type, store, new DevLog());

        Assert.Equal(expected, PassiveAugment.damage);
    }

    [Fact]
    public void AbsentDamageBonusStartsTheRunAtZero()
    {
        // A leftover 40 is planted first, so the zero below can only come from the reset and not
        // from an untouched field.
        PassiveAugment.damage = 40;
        RunStartReset.Apply(CharType.warrior, PreferenceStore.InMemory(), new DevLog());
        Assert.Equal(0, PassiveAugment.damage);
    }

    [Fact]
    public void OperationsAddWithoutBoundsAndTheSpeedFactorFollows()
    {
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());
        Assert.Equal(1.01f, PassiveAugment.MovementFactor, 5);

        PassiveAugment.IncreaseSpeed(10);
        PassiveAugment.IncreaseSpeed(10);
        for (var i = 0; i < 10; i++)
        {
            PassiveAugment.IncreaseDamageRadius(0.05f);
        }

        // Speed starts at 1 and gains 10 twice, giving 21. The factor is 1 + speed / 100, hence
        // 1.01 before and 1.21 after.
        Assert.Equal(21.0f, PassiveAugment.speed, 5);
        Assert.Equal(1.21f, PassiveAugment.MovementFactor, 5);
        // Ten float additions of 0.05 accumulate rounding error, so the sum is compared to four
        // decimals only.
        Assert.Equal(0.5f, PassiveAugment.radiusIncrease, 4);
    }

    [Fact]
    public void CriticalChanceLogsTheValueAfterTheAddition()
    {
        var log = new DevLog();
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), log);

        PassiveAugment.IncreaseCriticalChance(10, log);

        // The reset logs first, then the increase logs the new total: the starting chance of 10
        // plus 10 gives 20, not the amount added.
        Assert.Equal(["Damages0", "20"], log.Lines);
    }
}
