/*
 * Walks the nova, holy field and frost cards through ten presses each and compares every step with
 * a table row. Each test activates its card through a FieldsCardRig, checks the opening text and
 * that the weapon is still off, then presses in a loop. Text and level come from the card, while
 * damage, cooldown, slow rate and radius come from static fields of the weapon classes and
 * Damages. Row k - 1 describes the state after press k, so rows must stay in press order.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Fields;

/// <summary>
/// A row pairs the values now in force with a text that announces the next press: the first nova
/// row has damage 10 and offers + 15, and the second has damage 25. Texts are compared character
/// for character, including the dotless ı, so any change to a card's wording must be made here too.
/// </summary>
public class FieldCardTests
{
    // After press k: the card's text, base damage, cooldown, nova radius, the area's scale.
    private static readonly (string Text, int Damage, float CoolDown, float Radius, float Scale)[] NovaRows =
    [
        ("<uppercase>Damage<br><color=red>10</color> <color=#04AF00>+ 15</color><uppercase>", 10, 3.5f, 1f, 1f),
        ("<uppercase>Damage<br><color=red>25</color> <color=#04AF00>+ 15</color><uppercase>", 25, 3.5f, 1f, 1f),
        ("<uppercase>Cooldown <color=red>3.5</color> <color=#04AF00>- 0.5</color><br><br>Radıus <color=red>5</color> <color=#04AF00>+ 1</color><uppercase>", 40, 3.5f, 1f, 1f),
        ("<uppercase>Damage <color=red>40</color> <color=#04AF00>+ 20</color><br><br>Radıus<color=red>6 <color=#04AF00>+ 1</color><uppercase>", 40, 3f, 1.2f, 1.2f),
        ("<uppercase>Cooldown<br><color=red>3</color> <color=#04AF00>- 1</color><uppercase>", 60, 3f, 1.4f, 1.4f),
        ("<uppercase>Damage <color=red>60</color> <color=#04AF00>+ 60</color><br><br>Cooldown <color=red>2.5</color> <color=#04AF00>- 0.5</color><uppercase>", 60, 2.5f, 1.4f, 1.4f),
        ("<uppercase>Radıus<br><color=red>7 <color=#04AF00>+ 2</color><uppercase>", 120, 2f, 1.4f, 1.4f),
        ("<uppercase>Damage<br><color=red>120</color> <color=#04AF00>+ 80</color><uppercase>", 120, 2f, 1.8f, 1.8f),
        ("<uppercase>Cooldown <color=red>2</color> <color=#04AF00>- 1</color><br><br>Damage <color=red>220</color> <color=#04AF00>+ 120</color><uppercase>", 220, 2f, 1.8f, 1.8f),
        ("MAX", 340, 1.5f, 1.8f, 1.8f),
    ];

    // After press k: the card's text, damage per tick, holy radius.
    private static readonly (string Text, int PerTick, float Radius)[] HolyRows =
    [
        ("<uppercase>Damage<br><color=red>20</color> <color=#04AF00>+ 5</color><uppercase>", 4, 1f),
        ("<uppercase>Damage<br><color=red>25</color> <color=#04AF00>+ 5</color><uppercase>", 5, 1f),
        ("<uppercase>Damage<br><color=red>30</color> <color=#04AF00>+ 10</color><uppercase>", 6, 1f),
        ("<uppercase>Radıus<br><color=red>10</color> <color=#04AF00>+ 2</color><uppercase>", 8, 1f),
        ("<uppercase>Damage<br><color=red>40</color> <color=#04AF00>+ 20</color><uppercase>", 8, 1.2f),
        ("<uppercase>Damage<br><color=red>65</color> <color=#04AF00>+ 20</color><uppercase>", 13, 1.2f),
        ("<uppercase>Radıus <color=red>12</color> <color=#04AF00>+ 4</color><br><br>Damage <color=red>90</color> <color=#04AF00>+ 30</color><uppercase>", 18, 1.2f),
        ("<uppercase>Damage<br><color=red>120</color> <color=#04AF00>+ 50</color><uppercase>", 24, 1.6f),
        ("<uppercase>Radıus <color=red>16</color> <color=#04AF00>+ 5</color><br><br>Damage <color=red>170</color> <color=#04AF00>+ 70</color><uppercase>", 34, 1.6f),
        ("<uppercase>Radıus <color=red>16</color> <color=#04AF00>+ 5</color><br><br>Damage <color=red>170</color> <color=#04AF00>+ 70</color><uppercase>", 48, 2.1f),
    ];

    /// <summary>
    /// The placeholder takes ten times the frost radius: radius 1 is shown as 10 and 1.5 as 15. A
    /// press that follows this text adds 0.5 to the radius.
    /// </summary>
    private const string FrostRadiusText = "<uppercase>Radıus<br><color=red>{0}</color> <color=#04AF00>+ 5</color><uppercase>";
    /// <summary>
    /// The placeholder takes the slow rate itself, which rises by 5 when the press this text
    /// announces is made.
    /// </summary>
    private const string SlowRateText = "<uppercase>Slow Rate<br><color=red>{0}</color> <color=#04AF00>+ %5</color><uppercase>";

    // After press k: the card's text, slow rate, frost radius.
    private static readonly (string Text, int SlowRate, float Radius)[] FrostRows =
    [
        (string.Format(FrostRadiusText, 10), 20, 1f),
        (string.Format(SlowRateText, 20), 20, 1.5f),
        (string.Format(FrostRadiusText, 15), 25, 1.5f),
        (string.Format(SlowRateText, 25), 25, 2f),
        (string.Format(FrostRadiusText, 20), 30, 2f),
        (string.Format(SlowRateText, 30), 30, 2.5f),
        (string.Format(FrostRadiusText, 25), 35, 2.5f),
        (string.Format(SlowRateText, 35), 35, 3f),
        (string.Format(FrostRadiusText, 30), 40, 3f),
        (string.Format(FrostRadiusText, 30), 40, 3.5f),
    ];

    [Fact]
    public void TheNovaCardSwitchesTheNovaOnAndWalksItsTenLevelsRescalingTheArea()
    {
        var rig = new FieldsCardRig();
        var card = rig.Card<AANova>();
        card.Entity.SetActive(true);
        Assert.Equal("<uppercase>Deals Damage To Enemıes Nearby<uppercase>", card.explanation!.Text);
        // The nova is switched through its component's Enabled flag, unlike the two fields, whose
        // whole entity is switched.
        Assert.False(rig.Fields.Nova.Enabled);

        for (var k = 1; k <= 10; k++)
        {
            // Checked before each press: the card has to stay on offer until its tenth level is
            // taken.
            Assert.Contains(card.Entity, rig.Chooser.availableAugments);
            rig.Press<AANova>();
            var row = NovaRows[k - 1];
            // The label runs one ahead of the press count, from LV2 after the first press to LV11
            // after the last.
            Assert.Equal((row.Text, row.Damage, row.CoolDown, "LV" + (k + 1)), (card.explanation.Text, Damages.baseNovaDamage, ArcherNova.novaCoolDown, card.lvText!.Text));
            // Radius and scale are compared to five decimals, apart from the exact tuple above,
            // since values such as 1.2 and 1.4 have no exact float form. The area's scale follows
            // the radius, so both move in the same press.
            Assert.Equal(row.Radius, NovaAttack.novaRadius, 5);
            Assert.Equal(row.Scale, rig.Fields.NovaArea.Entity.LocalScale.X, 5);
            Assert.True(rig.Fields.Nova.Enabled);
        }

        // The tenth press takes the card out of the chooser, so it can't be offered again.
        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
    }

    [Fact]
    public void TheHolyFieldCardSwitchesTheFieldOnAndWalksItsTenLevels()
    {
        var rig = new FieldsCardRig();
        var card = rig.Card<AAHolyField>();
        card.Entity.SetActive(true);
        // The entity is fetched up front because it exists from the start and is only inactive
        // until the first press.
        var field = rig.Fields.HolyField.Entity;
        Assert.Equal("<uppercase>Constant Damage Within Radıus<uppercase>", card.explanation!.Text);
        Assert.False(field.IsActive);

        for (var k = 1; k <= 10; k++)
        {
            rig.Press<AAHolyField>();
            var row = HolyRows[k - 1];
            // The text shows five times the damage per tick: 4 per tick reads as 20, and 34 as
            // 170. The tenth row keeps the ninth's text while the values still move on to 48 and
            // 2.1.
            Assert.Equal((row.Text, row.PerTick, "LV" + (k + 1)), (card.explanation.Text, Damages.baseHolyDPS, card.lvText!.Text));
            Assert.Equal(row.Radius, PosionField.holyRadius, 5);
            Assert.True(field.IsActive);
        }

        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
    }

    [Fact]
    public void TheFrostCardSwitchesTheFieldOnAndAlternatesRadiusAndSlowRate()
    {
        var rig = new FieldsCardRig();
        var card = rig.Card<AAFrost>();
        card.Entity.SetActive(true);
        var field = rig.Fields.FrostField.Entity;
        Assert.Equal("<uppercase>Slows Enemıes Within Radıus<uppercase>", card.explanation!.Text);
        Assert.False(field.IsActive);

        for (var k = 1; k <= 10; k++)
        {
            rig.Press<AAFrost>();
            var row = FrostRows[k - 1];
            // The first press only switches the field on. After that even presses widen the radius
            // by 0.5 and odd ones raise the slow rate by 5, ending at 40 and 3.5. Radii in steps
            // of 0.5 are exact floats, so they can sit in the tuple without a tolerance.
            Assert.Equal((row.Text, row.SlowRate, row.Radius, "LV" + (k + 1)), (card.explanation.Text, Damages.slowRate, FrozenField.frostRadius, card.lvText!.Text));
            Assert.True(field.IsActive);
        }

        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
    }
}
