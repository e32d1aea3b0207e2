/*
 * Walks the piercing card through its whole life in the augment chooser, from first offer to
 * removal. One test presses the card ten times through RaysCardRig and compares the card's text,
 * level label and the static damage and cooldown values with the matching entry of Rows after each
 * press. The presses build on each other, so the entries must stay in press order.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;

namespace Swarmfall.Game.Tests.Rays;

public class AAPiercingTests
{
    // After press k: the card's text, the shared ray damage, the lightning ray's pause.
    private static readonly (string Text, int Damage, float CoolDown)[] Rows =
    [
        ("<uppercase>Damage<br><color=red>5</color> <color=#04AF00>+ 10</color><uppercase>", 5, 5f),
        ("<uppercase>Cooldown<br><color=red>5</color> <color=#04AF00>- 0.5</color><uppercase>", 15, 5f),
        ("<uppercase>Damage<br><color=red>15</color> <color=#04AF00>+ 10</color><uppercase>", 15, 4.5f),
        ("<uppercase>Cooldown<br><color=red>4.5</color> <color=#04AF00>- 0.5</color><uppercase>", 25, 4.5f),
        ("<uppercase>Cooldown <color=red>4</color> <color=#04AF00>- 0.5</color><br><br>Damage <color=red>25</color> <color=#04AF00>+ 20</color><uppercase>", 25, 4f),
        ("<uppercase>Damage<br><color=red>45</color> <color=#04AF00>+ 50</color><uppercase>", 45, 3.5f),
        ("<uppercase>Cooldown<br><color=red>3.5</color> <color=#04AF00>- 1</color><uppercase>", 95, 3.5f),
        ("<uppercase>Damage<br><color=red>95</color> <color=#04AF00>+ 100</color><uppercase> ", 95, 3f),
        ("<uppercase>Cooldown <br><color=red>3</color> <color=#04AF00>- 1</color><uppercase>", 195, 3f),
        ("MAX", 195, 2f),
    ];

    [Fact]
    public void TheCardSwitchesOnBothRaysAtItsFirstPressWalksItsTenLevelsAndThenLeavesTheOffers()
    {
        var rig = new RaysCardRig();
        var card = rig.Card;
        Assert.Equal(("<uppercase>A ray Pıercıng Through Enemıes<uppercase>", "LV1"), (card.explanation!.Text, card.lvText!.Text));
        // Both launchers have to be off before the first press, or the check inside the loop would
        // not show that the card switched them on.
        Assert.False(rig.Rays.Piercing.Enabled || rig.Rays.Ray.Enabled);

        for (var k = 1; k <= 10; k++)
        {
            // The card must still be on offer before each press, the tenth included; it leaves
            // only after that one.
            Assert.Contains(card.Entity, rig.Chooser.availableAugments);
            rig.Press();
            // The text in a row announces the next press while the numbers are the current ones.
            // After press 1 the card offers + 10 damage but damage is still 5; press 2 makes it
            // 15.
            var row = Rows[k - 1];
            Assert.Equal(
                (row.Text, row.Damage, row.CoolDown, "LV" + (k + 1)),
                (card.explanation.Text, Damages.basePiercingDamage, RayActivator.raycoolDown, card.lvText.Text));

            // Both launchers run from the first press; the piercing launcher's own values never change.
            Assert.True(rig.Rays.Piercing.Enabled && rig.Rays.Ray.Enabled);
            Assert.Equal((5f, 1), (PiercingProjectile.piercingCoolDown, PiercingProjectile.piercingCount));
        }

        // Reaching the last level moves the card from the available list to the chosen active
        // ones.
        Assert.DoesNotContain(card.Entity, rig.Chooser.availableAugments);
        Assert.Contains(card.Entity, rig.Chooser.chosenActiveAugments);
    }
}
