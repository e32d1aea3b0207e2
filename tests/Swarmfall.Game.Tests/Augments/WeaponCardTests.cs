/*
 * Walks the nearest-shot and torus cards through their ten levels and compares each step with a
 * table. Each row holds the state right after one press: the text on the card, which announces the
 * next press, beside the values the weapon uses now. The values live in static fields, so every
 * test starts from a new AugmentRig. The last test covers how passive cards combine with the
 * torus.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Augments;

public class WeaponCardTests
{
    // After press k: the card's text, base damage, shots a volley, cooldown.
    private static readonly (string Text, int Damage, int Count, float CoolDown)[] ClosestRows =
    [
        ("<uppercase>Damage <br><color=red>10</color> <color=#04AF00>+ 15</color><uppercase>", 10, 1, 2.5f),
        ("<uppercase>Fıreball Count<br><color=red>1</color> <color=#04AF00>+ 1</color><uppercase>", 20, 1, 2.5f),
        ("<uppercase>Cooldown <color=red>2.5</color> <color=#04AF00>- 0.5</color><br><br>Damage <color=red>20</color> <color=#04AF00>+ 25</color><uppercase>", 20, 2, 2.5f),
        ("<uppercase>Damage <br><color=red>45</color> <color=#04AF00>+ 40</color><uppercase>", 45, 2, 2f),
        ("<uppercase>Fıreball Count<br><color=red>2</color>  <color=#04AF00>+ 1</color><uppercase>", 115, 2, 2f),
        ("<uppercase>Cooldown <br><color=red>2</color> <color=#04AF00>- 0.5</color><uppercase>", 115, 3, 2f),
        ("<uppercase>Damage <br><color=red>115</color> <color=#04AF00>+ 100</color><uppercase>", 115, 3, 1.5f),
        ("<uppercase>Cooldown <br><color=red>1.5</color> <color=#04AF00>- 1.5</color><uppercase>", 215, 3, 1.5f),
        ("<uppercase>Damage <br><color=red>215</color> <color=#04AF00>+ 200</color><uppercase>", 215, 3, 1f),
        ("MAX", 415, 3, 1f),
    ];

    // After press k: the card's text, base damage, orbs, ring radius, degrees a second.
    private static readonly (string Text, int Damage, int Count, float Radius, float Speed)[] TorusRows =
    [
        ("<uppercase>Damage<br><color=red>10</color> <color=#04AF00>+ 12</color><uppercase>", 10, 1, 3f, 135f),
        ("<uppercase>Damage<br><color=red>22</color> <color=#04AF00>+ 12</color><uppercase>", 22, 1, 3f, 135f),
        ("<uppercase>Orb Count<br><color=red>1</color> <color=#04AF00>+ 1</color><uppercase>", 34, 1, 3f, 135f),
        ("<uppercase>Radıus <color=red>12</color> <color=#04AF00>+ 2</color><br><br>Orb Speed <color=red>7.5</color> <color=#04AF00>+ 3</color><uppercase>", 34, 2, 3f, 135f),
        ("<uppercase>Damage<br><color=red>34</color> <color=#04AF00>+ 36</color><uppercase>", 34, 2, 3.5f, 171f),
        ("<uppercase>Radıus <color=red>14</color> <color=#04AF00>+ 4</color><br><br>Orb Count <color=red>2</color> <color=#04AF00>+ 1</color><uppercase>", 70, 2, 3.5f, 171f),
        ("<uppercase>Orb Speed<br><color=red>9.5</color> <color=#04AF00>+ 5</color><uppercase>", 70, 3, 5f, 171f),
        ("<uppercase>Damage<br><color=red>70</color> <color=#04AF00>+ 100</color><uppercase>", 70, 3, 5f, 207f),
        ("<uppercase>Orb Count <color=red>3 <color=#04AF00>+ 1</color><br><br>Orb Speed <color=red>11.5</color> <color=#04AF00>+ 8</color><uppercase>", 110, 3, 5f, 207f),
        ("MAX", 110, 4, 5f, 243f),
    ];

    /// <summary>
    /// A row's text looks ahead while its numbers do not. After press 3 the card offers cooldown
    /// 2.5 - 0.5 and damage 20 + 25, with 2.5 and 20 still in force; the row for press 4 then holds
    /// 2 and 45.
    /// </summary>
    [Fact]
    public void TheNearestShotCardWalksItsTenLevelsAndThenLeavesTheOffers()
    {
        var rig = new AugmentRig();
        var card = rig.Card<AAClosest>();

        for (var k = 1; k <= 10; k++)
        {
            // Checked before each press, the tenth included, so only the tenth may take the card
            // out of the offers.
            Assert.Contains(card.Entity, rig.Chooser.availableAugments);
            rig.Press<AAClosest>();
            // Presses count from 1 and rows from 0. The label is one ahead of the press, so press
            // 1 shows LV2 and press 10 shows LV11.
            var row = ClosestRows[k - 1];
            // Comparing whole tuples shows the full row on a mismatch. The cooldowns move in
            // halves, which floats hold exactly, so no tolerance is needed.
            Assert.Equal(
                (row.Text, row.Damage, row.Count, row.CoolDown, "LV" + (k + 1)),
                (card.explanation!.Text, Damages.baseClosestDamage, ClosestProjectile.closestCount, ClosestProjectile.closestCoolDown, card.lvText!.Text));
            Assert.True(rig.Weapons.Closest.Enabled);
        }

        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
    }

    /// <summary>
    /// The card's text and the fields use different scales for the ring: the text gives radius 12
    /// and orb speed 7.5 where the fields hold 3 and 135. A change to one therefore needs its own
    /// change in the table.
    /// </summary>
    [Fact]
    public void TheTorusCardWalksItsTenLevelsOnALiveRing()
    {
        var rig = new AugmentRig();
        var card = rig.Card<AATorus>();

        for (var k = 1; k <= 10; k++)
        {
            rig.Press<AATorus>();
            var row = TorusRows[k - 1];
            Assert.Equal(
                (row.Text, row.Damage, row.Count, row.Radius, row.Speed, "LV" + (k + 1)),
                (card.explanation!.Text, Damages.baseTorusDamage, TorusAttack.currentCount, TorusAttack.torusRadius, TorusAttack.rotationSpeed, card.lvText!.Text));
            // No frame runs after the press, so the ring must already hold its new number of orbs
            // when the press returns.
            Assert.Equal(row.Count, rig.Weapons.Torus.arrows.Count);
        }

        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
    }

    [Fact]
    public void TheTorusPassivesLayOutTheRingOnlyOnceTheTorusIsChosen()
    {
        var rig = new AugmentRig();
        var torus = rig.Weapons.Torus;

        rig.Press<PARadius>();
        rig.Press<PAProjectileCoutn>();
        // Without the torus the passives only store their gains; no orb may appear yet.
        Assert.Empty(torus.arrows);

        rig.Press<AATorus>();
        // The first torus level has 1 orb, and the stored extra projectile makes 2. The radius
        // passive leaves torusRadius itself at 3.
        Assert.Equal((2, 3f), (torus.arrows.Count, TorusAttack.torusRadius));

        rig.Press<PAProjectileCoutn>();
        rig.Press<PARadius>();
        // With the ring live, another projectile press adds an orb at once, in the list and in
        // currentCount alike, so 2 becomes 3. The second radius press again leaves torusRadius at
        // 3.
        Assert.Equal((3, 3, 3f), (torus.arrows.Count, TorusAttack.currentCount, TorusAttack.torusRadius));
    }
}
