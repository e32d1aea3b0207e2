/*
 * Checks the weapon a run starts with, first as state and then in play. The theory builds the
 * whole arena for one character, runs a frame, and compares the starting card with the chooser's
 * slots and first offer. The fact uses a player rig with one placed enemy and lets time pass until
 * the starting shot has done damage. The chosen character is static, so the theory has to put it
 * back.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Augments;

public class SignatureWeaponTests
{
    [Theory]
    [InlineData(CharType.mage, typeof(AAClosest))]
    [InlineData(CharType.warrior, typeof(AATorus))]
    [InlineData(CharType.archer, typeof(AAPiercing))]
    public void EachCharacterStartsWithItsWeaponOnAtLevelOneInTheFirstSlotAndTheFirstOfferDrawsAsUsual(CharType type, Type cardType)
    {
        // Has to be set before the arena is built and runs its first frame, since the starting
        // card depends on it.
        CharacterChoice.Chosen = type;
        try
        {
            var test = new GameTestEngine(ArenaScene.Build);
            test.Host.RunFrame();
            var chooser = test.World.FindComponent<AugmentChooser>()!;

            var signature = chooser.signatureCard!;
            var card = signature.Require<AugmentCard>();
            Assert.IsType(cardType, card);
            // The counter reads 2 while the weapon is on at its first level.
            Assert.Equal(2, card.level);
            Assert.True(signature.Require<CardPress>().weapon!.Enabled);
            Assert.Equal([signature], chooser.chosenActiveAugments);
            Assert.Equal(1, AugmentChooser.chosenactiveNumber);
            var button = signature.Require<AugmentButton>();
            Assert.Equal((button.icon, button.iconTint), (chooser.activeAugmentIcons[0].Icon, chooser.activeAugmentIcons[0].Color));

            // The next slot stays empty, unless the card brings a second weapon, which shows there.
            Assert.Equal(button.companionIcon, chooser.activeAugmentIcons[1].Icon);

            // The first offer: three different weapon cards from the head of the list, the run paused.
            var offered = chooser.OfferedCards;
            // A card drawn twice would lower the distinct count and fail here.
            Assert.Equal(AugmentChooser.MaxOffered, offered.Distinct().Count());
            var range = chooser.availableAugments.Take(chooser.startingAugments.Count).ToList();
            Assert.All(offered, c => Assert.Contains(c, range));
            Assert.Equal(0f, test.Engine.Clock.TimeScale);
            Assert.False(chooser.tapToResume!.ActiveSelf);
        }
        finally
        {
            // Without this, later tests in the process would start with the last row's character.
            CharacterChoice.Chosen = CharType.mage;
        }
    }

    [Fact]
    public void TheMagesShotFiresAtTheNearestEnemyBeforeAnyCardIsChosen()
    {
        var rig = new PlayerRig();
        // Speed 0 keeps the enemy 6 units away, and 1000 health lets it outlast the shots while a
        // single hit still shows.
        var enemy = PlacedEnemy.Place(rig.Test.Host, EnemyTiers.Basic, rig.Player.Position + new System.Numerics.Vector3(6f, 0f, 0f), health: 1000, speed: 0f);

        rig.Test.Host.RunSeconds(3f);

        Assert.True(enemy.health < 1000, "the starting shot never hit");
        Assert.True(DamageDealt.Of(Weapon.Arrow) > 0);
    }
}
