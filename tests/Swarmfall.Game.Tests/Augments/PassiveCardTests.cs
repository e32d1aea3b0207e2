/*
 * Presses passive cards through an AugmentRig and checks the card's text and label, its place
 * among the offers and the stat it raises. The theory takes a card by type name, and StatOf maps
 * the same name to the value to read back. Those values are mostly static, so they are read only
 * after a new rig has been built and pressed. A separate fact follows regeneration over game time.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;

namespace Swarmfall.Game.Tests.Augments;

public class PassiveCardTests
{
    /// <summary>
    /// The stat is the total after the last press, not the gain: critical chance starts at 10, and
    /// 9 presses of 10 make 100. Labels run one ahead of the presses, so 10 presses end at level
    /// 11. Their casing is compared exactly, so "Lv1" and "LV1" differ.
    /// </summary>
    [Theory]
    [InlineData(nameof(PACoolDown), 10, "<uppercase>Reduce CoolDowns<br><color=red>%50</color> <color=#04AF00>+ %5</color><uppercase>", "LV1", "LV11", 50.0)]
    [InlineData(nameof(PACritChange), 9, "<uppercase>Increase Crıtıcal Chance<br><color=red>%90</color> <color=#04AF00>+ %10</color><uppercase>", "Lv1", "LV10", 100.0)]
    [InlineData(nameof(PACritDamage), 10, "<uppercase>Increase Crıtıcal Damage<br><color=red>%100</color> <color=#04AF00>+ %10</color><uppercase>", "LV1", "LV11", 150.0)]
    [InlineData(nameof(PADamageReduction), 10, "<uppercase>Reduce Incomıng Damage<br><color=red>%50</color> <color=#04AF00>+ %5</color><uppercase>", "LV1", "LV11", 50.0)]
    [InlineData(nameof(PAMaxHealth), 10, "<uppercase>Increase Max Health<br><color=red>%100</color> <color=#04AF00>+ %10</color><uppercase>", "LV1", "LV11", 200.0)]
    [InlineData(nameof(PAPickRange), 10, "<uppercase>Increase Pıck Range<br><color=red>%300</color> <color=#04AF00>+ %30</color><uppercase>", "LV1", "LV11", 5.5)]
    [InlineData(nameof(PAProjectileCoutn), 3, "<uppercase>Addıtıonal Projectıle<br><color=red>3</color> <color=#04AF00>+ 1</color><uppercase>", "LV1", "LV4", 3.0)]
    [InlineData(nameof(PARadius), 10, "<uppercase>Increase Radıus<br><color=red>%50</color> <color=#04AF00>+ %5</color><uppercase>", "LV1", "Lv11", 0.5)]
    [InlineData(nameof(PARegen), 10, "<uppercase>Increase Health Regen<br><color=red>%10</color> <color=#04AF00>+ %1</color><uppercase>", "LV1", "LV11", 10.0)]
    [InlineData(nameof(PASpeed), 10, "<uppercase>Increase Speed<br><color=red>%100</color> <color=#04AF00>+ %10</color><uppercase>", "LV1", "LV11", 101.0)]
    public void APassiveCardCountsItsGainAndLeavesTheOffersAfterItsLastPress(string name, int bound, string text, string firstLabel, string lastLabel, double stat)
    {
        var rig = new AugmentRig();
        // Get gives null for entries without a passive card, hence the null-conditional. Single
        // fails the test if the name matches no card or several.
        var card = rig.Chooser.everyAugment.Select(e => e.Get<PassiveAugmentCard>()).Single(c => c?.GetType().Name == name)!;
        card.Entity.SetActive(true);
        Assert.Equal(firstLabel, card.lvText!.Text);

        // Counting from 1 gives bound - 1 presses, so the card must still be on offer before the
        // one that removes it.
        for (var i = 1; i < bound; i++)
        {
            rig.Press(card.Entity);
        }

        Assert.Contains(card.Entity, rig.Chooser.availableAugments);
        rig.Press(card.Entity);

        Assert.Equal((text, lastLabel), (card.explanation!.Text, card.lvText.Text));
        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
        // Four decimals absorb the float error of repeated steps, such as ten of 0.05 for the
        // radius.
        Assert.Equal(stat, StatOf(name), 4);
    }

    [Fact]
    public void RegenerationStartsOnceAtTheFirstPressAndLaterPressesOnlyRaiseTheRate()
    {
        var rig = new AugmentRig();
        rig.Press<PARegen>(3);
        rig.Health.currentHealth = 50f;
        // The clock has to advance for the routine to tick, so the overlay is hidden and the time
        // scale set to 1 by hand.
        rig.Overlay.SetActive(false);
        rig.Test.Engine.Clock.TimeScale = 1f;

        rig.Test.Host.RunSeconds(1.5f);

        // One routine ticking at 3 %: one tick in the 1.5 seconds.
        Assert.Equal(51.5f, rig.Health.currentHealth, 3);
    }

    /// <summary>
    /// Widens int and float stats to double so one theory can compare them. Pick range is read from
    /// the player's sphere, and an unmapped name throws.
    /// </summary>
    private static double StatOf(string name) => name switch
    {
        nameof(PACoolDown) => PassiveAugment.coolDownReduction,
        nameof(PACritChange) => PassiveAugment.critChance,
        nameof(PACritDamage) => PassiveAugment.critDamage,
        nameof(PADamageReduction) => PassiveAugment.damageReduction,
        nameof(PAMaxHealth) => PlayerHealth.maxHealth,
        nameof(PAPickRange) => PlayerLevelManager.pickRange!.Radius,
        nameof(PAProjectileCoutn) => PassiveAugment.extraProjectile,
        nameof(PARadius) => PassiveAugment.radiusIncrease,
        nameof(PARegen) => PassiveAugment.healthRegen,
        nameof(PASpeed) => PassiveAugment.speed,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
