/*
 * Walks the cards of the three falling weapons through ten levels and compares each step with a
 * table. A single theory serves all three: the Blast value selects the card, the launcher, the
 * table rows and, through Values, the static fields to read. A row holds the state right after a
 * press, while its text announces the next one. Launchers must be off before the first press and
 * on after every press.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Blasts;

public class BlastCardTests
{
    /// <summary>
    /// Only the opening tag, so each string closes it itself. Being a constant, it is ready for the
    /// table's initializer whatever the order of the fields.
    /// </summary>
    private const string Green = "<color=#04AF00>";

    // After press k: the card's text, base damage, count a volley, cooldown, size multiplier.
    private static readonly Dictionary<Blast, (string Text, int Damage, int Count, float CoolDown, float Radius)[]> Rows = new()
    {
        [Blast.Orb] =
        [
            (Damage(15, "10"), 15, 1, 4f, 1f),
            ($"<uppercase>Damage<br><color=red>25</color> {Green}+ 10</color><br><br>Explosive Count <color=red>1</color> {Green}+ 1</color><uppercase>", 25, 1, 4f, 1f),
            ($"<uppercase>Cooldown<br><color=red>4 {Green}- 0.4</color><uppercase>", 55, 2, 4f, 1f),
            ($"<uppercase>Radıus <color=red>5</color> {Green}+ 1</color><br><br>Cooldown <color=red>3.6</color> {Green}- 0.3</color><uppercase>", 55, 2, 3.6f, 1f),
            (Damage(55, "40"), 55, 2, 3.3f, 1.2f),
            ($"<uppercase>Orb Count<br><color=red>2</color> {Green}+ 1</color><uppercase>", 95, 2, 3.3f, 1.2f),
            ($"<uppercase>Radıus <color=red>6</color> {Green}+ 1.5</color><br><br>Cooldown <color=red>3.3</color> {Green}- 0.5</color><uppercase>", 95, 3, 3.3f, 1.2f),
            (Damage(95, "100"), 95, 3, 2.8f, 1.5f),
            (Damage(195, "150"), 195, 3, 2.8f, 1.5f),
            (Damage(195, "150"), 345, 3, 2.8f, 1.5f),
        ],
        [Blast.Meteor] =
        [
            (Damage(20, "20"), 20, 1, 6f, 1f),
            (Damage(40, "30"), 40, 1, 6f, 1f),
            ($"<uppercase>Meteor Count <color=red>1</color> {Green}+ 1</color><br><br>Cooldown <color=red>6</color> {Green}- 1</color><uppercase>", 70, 1, 6f, 1f),
            (Damage(70, "50"), 70, 2, 5f, 1f),
            ($"<uppercase>Cooldown<br><color=red>5</color> {Green}- 2</color><uppercase>", 120, 2, 5f, 1f),
            ($"<uppercase>Radıus<br><color=red>10</color> {Green}+ 5</color><uppercase>", 120, 2, 3f, 1f),
            ($"<uppercase>Meteor Count<br><color=red>2</color> {Green}+ 1</color><uppercase>", 120, 2, 3f, 1.5f),
            (Damage(120, "150"), 120, 3, 3f, 1.5f),
            (Damage(270, "200"), 270, 3, 3f, 1.5f),
            (Damage(270, "200"), 470, 3, 3f, 1.5f),
        ],
        [Blast.Strike] =
        [
            (Damage(15, "15"), 15, 1, 5f, 1f),
            ($"<uppercase>Lıghtnıng Count<br><color=red>1</color> {Green}+ 1</color><uppercase>", 35, 1, 5f, 1f),
            ($"<uppercase>Cooldown<br><color=red>5</color> {Green}- 0.8</color><uppercase>", 35, 2, 5f, 1f),
            ($"<uppercase>Radıus <color=red>10</color> {Green}+ 3</color><br><br>Damage <color=red>35</color> {Green}+ 25</color><uppercase>", 35, 2, 4.2f, 1f),
            ($"<uppercase>Cooldown<br><color=red>4.2</color> {Green}- 1.5</color><uppercase>", 60, 2, 4.2f, 1.3f),
            ($"<uppercase>Lıghtnıng Count<br><color=red>2</color> {Green}+ 1</color><uppercase>", 60, 2, 2.7f, 1.3f),
            (Damage(60, "50"), 60, 3, 2.7f, 1.3f),
            ($"<uppercase>Cooldown <color=red>2.7</color> {Green}- 1.5</color><br><br>Radıus <color=red>13</color> {Green}+ 5</color><uppercase>", 110, 3, 2.7f, 1.3f),
            (Damage(110, "200"), 110, 3, 1.2f, 1.8f),
            (Damage(110, "200"), 310, 3, 1.2f, 1.8f),
        ],
    };

    /// <summary>
    /// The text on a card before its first press; from then on the table's texts apply. The match
    /// is exact, dotless letters included.
    /// </summary>
    private static readonly Dictionary<Blast, string> Descriptions = new()
    {
        [Blast.Orb] = "<uppercase>Arc Projectıle Dealıng Area Damage<uppercase>",
        [Blast.Meteor] = "<uppercase>Falls Upon Random Enemıes<uppercase>",
        [Blast.Strike] = "<uppercase>Strıkes Random Enemıes<uppercase>",
    };

    /// <summary>
    /// The prefix applies only to labels after a press. All three cards begin with "LV1", so the
    /// strike card goes from "LV1" to "Lv2".
    /// </summary>
    [Theory]
    [InlineData(Blast.Orb, "LV")]
    [InlineData(Blast.Meteor, "LV")]
    [InlineData(Blast.Strike, "Lv")]
    public void EachCardWalksItsTenLevelsSwitchingItsLauncherOnAtTheFirstPressAndThenLeavesTheOffers(Blast blast, string pressedPrefix)
    {
        var rig = new BlastCardRig();
        var card = rig.Card(blast);
        // The cast gives the switch a common type, since the three launchers are different classes
        // and var offers no target type.
        var launcher = blast switch
        {
            Blast.Orb => (Swarmfall.Platform.Scene.Behaviour)rig.Launchers.Bombeli,
            Blast.Meteor => rig.Launchers.Meteor,
            _ => rig.Launchers.Lightning,
        };
        card.Entity.SetActive(true);
        // Checked before any press, so that the first press is shown to be what switches the
        // launcher on.
        Assert.Equal((Descriptions[blast], "LV1", false), (card.explanation!.Text, card.lvText!.Text, launcher.Enabled));

        for (var k = 1; k <= 10; k++)
        {
            Assert.Contains(card.Entity, rig.Chooser.availableAugments);
            rig.Press(card);
            // For the orb, press 4 announces radius 5 + 1 and cooldown 3.6 - 0.3, and the row for
            // press 5 holds 3.3 and 1.2. The last column is a multiplier of the starting radius,
            // so 6 over 5 gives 1.2. Press 10 keeps the text of press 9 while the damage still
            // rises, from 195 to 345.
            var row = Rows[blast][k - 1];
            var (damage, count, coolDown, radius) = Values(blast);
            // Steps such as 4 - 0.4 - 0.3 leave small float errors, and tuple equality takes no
            // tolerance, so cooldown and radius are rounded to four decimals first.
            Assert.Equal(
                (row.Text, row.Damage, row.Count, row.CoolDown, row.Radius, pressedPrefix + (k + 1)),
                (card.explanation.Text, damage, count, MathF.Round(coolDown, 4), MathF.Round(radius, 4), card.lvText.Text));
            Assert.True(launcher.Enabled);
        }

        // The loop found the card on offer before the tenth press, so it was that press that
        // removed it.
        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
    }

    /// <summary>
    /// Builds text only and adds nothing up: Damage(55, "40") prints 55 and + 40, and the 95 that
    /// follows is written in the next row.
    /// </summary>
    private static string Damage(int value, string step) =>
        $"<uppercase>Damage<br><color=red>{value}</color> {Green}+ {step}</color><uppercase>";

    /// <summary>
    /// Must return the values in the order of the table's columns. Damage and count are both int,
    /// so swapping them would still compile and only fail the comparison. Read it again after each
    /// press, as it copies the static fields at the moment of the call.
    /// </summary>
    private static (int Damage, int Count, float CoolDown, float Radius) Values(Blast blast) => blast switch
    {
        Blast.Orb => (Damages.baseExplosiveDamage, BombeliProjectile.explosiveCount, BombeliProjectile.explosiveCoolDown, BombeliArrow.explosiveRadius),
        Blast.Meteor => (Damages.baseMeteorDamage, MeteorSpawner.meteorCount, MeteorSpawner.meteorCoolDown, Meteor.meteorRadius),
        _ => (Damages.baseLightningStrikeDamage, LightningSpawner.lightningCount, LightningSpawner.lightningCoolDown, LightningDrop.lightningRadius),
    };
}
