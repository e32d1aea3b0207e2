/*
 * Checks that the run summary on the death panel shows each weapon in the colours of the card that
 * brings it. The test records damage for the weapons in the ledger, kills the player, waits for
 * the panel, and compares each row with the matching card's button, using CardOf to go from weapon
 * to card type.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;

namespace Swarmfall.Game.Tests.Flow;

public class RunSummaryLookTests
{
    /// <summary>Which card brings each weapon whose damage the ledger keeps.</summary>
    private static readonly Dictionary<Weapon, Type> CardOf = new()
    {
        [Weapon.Arrow] = typeof(AAClosest),
        [Weapon.PiercingArrow] = typeof(AAPiercing),
        [Weapon.Torus] = typeof(AATorus),
        [Weapon.Nova] = typeof(AANova),
        [Weapon.HolyField] = typeof(AAHolyField),
        [Weapon.BombArrow] = typeof(AABombeli),
        [Weapon.Meteor] = typeof(AAMeteor),
        [Weapon.LightningStrike] = typeof(AALightningStrike),
    };

    [Fact]
    public void EachWeaponsBarWearsTheIconAndTintOfTheCardThatBringsIt()
    {
        var rig = new PlayerRig();
        for (var i = 0; i < DamageDealt.WeaponCount; i++)
        {
            // Each weapon gets a damage above zero and different from the rest, so none lacks a
            // bar.
            DamageDealt.Record((Weapon)i, 100 * (i + 1));
        }

        rig.Health.TakeDamage(1_000_000, false);
        Assert.True(rig.Test.Host.RunUntil(() => rig.DeathPanel.Entity.IsActive, 100));
        var summary = rig.DeathPanel.Entity.FindChild(RunSummaryWidgets.SummaryName)!.Require<RunSummaryPanel>();

        Assert.Equal(DamageDealt.WeaponCount, summary.ShownCount);
        var piercing = Card(rig, typeof(AAPiercing));
        for (var i = 0; i < summary.ShownCount; i++)
        {
            // Row i belongs to Shown[i], whose order need not be that of the enum.
            var weapon = summary.Shown[i];
            var row = summary.rows[i];
            Assert.True(row.Icon.IsActiveAndEnabled, $"{weapon} has no icon");
            Assert.Equal(row.Icon.Color, row.Bar.FillColor);
            if (CardOf.TryGetValue(weapon, out var cardType))
            {
                var card = Card(rig, cardType);
                Assert.Equal((card.icon, card.iconTint), (row.Icon.Icon, row.Icon.Color));
            }
            else
            {
                // The lightning ray comes with the piercing card but keeps a bar of its own look.
                Assert.Equal(Weapon.LightningRay, weapon);
                Assert.NotEqual((piercing.icon, piercing.iconTint), (row.Icon.Icon, row.Icon.Color));
            }
        }
    }

    /// <summary>
    /// Searches the full set of cards, not just those on offer, and compares the exact type; Single
    /// throws if a card is missing or there twice.
    /// </summary>
    private static AugmentButton Card(PlayerRig rig, Type cardType) =>
        rig.Chooser.everyAugment.Single(c => c.Get<AugmentCard>()?.GetType() == cardType).Require<AugmentButton>();
}
