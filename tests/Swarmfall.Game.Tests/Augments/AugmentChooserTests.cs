/*
 * Exercises the card chooser's whole cycle: offering cards, taking one, filling an icon slot, and
 * pruning the pool of available cards. Building an AugmentRig already puts the first offer on
 * screen with time stopped; Press then takes a card and closes the chooser, and LevelUp asks for
 * the next offer. The last pruning test uses PlainCardChooser instead, whose cards are addressed
 * by name. The counts of chosen cards, the critical chance and the player level are static, so
 * they outlive a single test, and these tests depend on running one at a time.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Augments;

public class AugmentChooserTests
{
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    [InlineData(12, 3)]
    public void TheFirstOfferShowsDistinctCardsFromTheStartingRangeLeftToRightWithTheRunPaused(int startingCount, int shown)
    {
        // The starting range is the first startingCount available cards, so the index check below
        // can tell a card drawn from outside it.
        var rig = new AugmentRig(chooser => chooser.startingAugments = chooser.availableAugments.Take(startingCount).ToList());

        var offered = rig.Chooser.OfferedCards;
        Assert.Equal(shown, offered.Distinct().Count());
        Assert.All(offered, card => Assert.InRange(rig.Chooser.availableAugments.IndexOf(card), 0, startingCount - 1));
        // Comparing the whole sequence also fixes the number of cards: a duplicate would pass the
        // distinct count but make this one longer. Two cards stand at -600 and 0, leaving the
        // right place empty.
        Assert.Equal(
            new[] { -600f, 0f, 600f }.Take(shown),
            offered.Select(card => card.Get<Button>()!.AnchoredPosition.X));
        Assert.All(offered, card => Assert.Equal(0f, card.Get<Button>()!.AnchoredPosition.Y));

        // The enabling that comes with the scene load draws no second offer.
        Assert.Equal(offered.OrderBy(c => c.Name), rig.VisibleCards.OrderBy(c => c.Name));
        Assert.Equal(0f, rig.TimeScale);
        Assert.False(rig.Overlay.IsActive);
    }

    [Fact]
    public void AnArenaRunOffersTheTwoWeaponCardsFirstAndStartsFromTheResetRegistry()
    {
        // A value left over from an earlier run; building the rig must bring it back to 10.
        PassiveAugment.critChance = 70;
        var rig = new AugmentRig();

        // The draw order is left open: false sorts before true, so the torus card comes last
        // whichever way they were drawn.
        Assert.Equal(
            [rig.CardObject<AAClosest>(), rig.CardObject<AATorus>()],
            rig.Chooser.OfferedCards.OrderBy(c => c.Name == "Card Torus"));
        Assert.Equal(10, PassiveAugment.critChance);
        Assert.Equal(["LV1", "<uppercase>Shoots A Projectıle To Nearest Enemy<uppercase>"], [rig.Card<AAClosest>().lvText!.Text, rig.Card<AAClosest>().explanation!.Text]);
    }

    [Fact]
    public void AFirstChoiceFillsSlotZeroSwitchesTheWeaponOnAndTheClosingHandsTheRunToTheOverlay()
    {
        var rig = new AugmentRig();
        var torus = rig.CardObject<AATorus>();

        rig.Press(torus);

        Assert.Equal(1, AugmentChooser.chosenactiveNumber);
        Assert.Equal([torus], rig.Chooser.chosenActiveAugments);
        Assert.Equal(1, torus.Get<AugmentButton>()!.clicked);
        Assert.Equal(("icon:torus", CardLooks.Torus.Tint), (rig.Chooser.activeAugmentIcons[0].Icon, rig.Chooser.activeAugmentIcons[0].Color));
        Assert.Null(rig.Chooser.activeAugmentIcons[1].Icon);
        Assert.True(rig.Weapons.Torus.Enabled);
        Assert.False(rig.Weapons.Closest.Enabled);

        Assert.False(rig.Chooser.Entity.IsActive);
        Assert.DoesNotContain(rig.Chooser.everyAugment, c => c.ActiveSelf);
        Assert.Empty(rig.Chooser.OfferedCards);
        Assert.True(rig.Overlay.IsActive);
        Assert.True(rig.Test.Engine.Log.Contains("resumeActive"));
        // Closing the chooser does not restart time; the run stays paused while the overlay is up.
        Assert.Equal(0f, rig.TimeScale);
    }

    [Fact]
    public void ThePassiveKindHasItsOwnSlots()
    {
        var rig = new AugmentRig();

        // The weapon card is pressed between two passives to show that it leaves no gap: regen
        // takes passive slot 1, not 2.
        rig.Press<PASpeed>();
        rig.Press<AAClosest>();
        rig.Press<PARegen>();

        Assert.Equal(["icon:closest", null], rig.Chooser.activeAugmentIcons.Take(2).Select(s => s.Icon));
        Assert.Equal(["icon:speed", "icon:regen", null], rig.Chooser.passiveAugmentIcons.Take(3).Select(s => s.Icon));
        Assert.Equal((1, 2), (AugmentChooser.chosenactiveNumber, AugmentChooser.chosenpassiveNumber));
    }

    [Fact]
    public void ARepeatPressResumesAndClosesButCountsNothingAndFillsNoSecondSlot()
    {
        var rig = new AugmentRig();
        var closest = rig.CardObject<AAClosest>();
        rig.Press(closest);
        // ToList takes the values now. A deferred query would read the slots again at the
        // comparison below and match itself whatever had changed.
        var slots = rig.Chooser.activeAugmentIcons.Select(s => (s.Icon, s.Color)).ToList();

        rig.LevelUp();
        // Taking and closing are called separately here to see the step between them: AddAugment
        // alone sets time running, and Close stops it again.
        rig.Chooser.AddAugment(closest);
        Assert.Equal(1f, rig.TimeScale);
        rig.Chooser.Close();
        Assert.Equal(0f, rig.TimeScale);

        rig.Press(closest);

        Assert.Equal(1, AugmentChooser.chosenactiveNumber);
        Assert.Equal([closest], rig.Chooser.chosenActiveAugments);
        Assert.Equal(1, closest.Get<AugmentButton>()!.clicked);
        Assert.Equal(slots, rig.Chooser.activeAugmentIcons.Select(s => (s.Icon, s.Color)));
        // Repeats still raise the level: three picks, two by Press and one by AddAugment, give
        // level 3 while the card counts as chosen once.
        Assert.Equal(3, rig.Card<AAClosest>().level);
        Assert.Equal(0f, rig.TimeScale);
        Assert.True(rig.Overlay.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFifthPassiveRemovesTheNeverChosenPassivesEvenAfterAWeaponCardHasLeft(bool closestLeftFirst)
    {
        var rig = new AugmentRig();
        if (closestLeftFirst)
        {
            // Ten picks use this card up, which takes it out of the available list and moves each
            // later card one place forward.
            rig.Press<AAClosest>(10);
            Assert.DoesNotContain(rig.CardObject<AAClosest>(), rig.Chooser.availableAugments);
        }

        // PACoolDown, the first passive card, stays unchosen: with the weapon card gone it sits where
        // a scan by place would begin one past it.
        rig.Press<PACritChange>();
        rig.Press<PACritDamage>();
        rig.Press<PADamageReduction>();
        rig.Press<PAMaxHealth>();
        rig.Press<PAPickRange>();

        // The torus card was never chosen yet must stay, since filling the passive slots prunes
        // only passives.
        var weapons = closestLeftFirst ? new[] { rig.CardObject<AATorus>() } : [rig.CardObject<AAClosest>(), rig.CardObject<AATorus>()];
        var chosen = new[] { rig.CardObject<PACritChange>(), rig.CardObject<PACritDamage>(), rig.CardObject<PADamageReduction>(), rig.CardObject<PAMaxHealth>(), rig.CardObject<PAPickRange>() };
        Assert.Equal(weapons.Concat(chosen), rig.Chooser.availableAugments);
        Assert.True(rig.Chooser.passivesChosen);

        // A sixth passive can never be counted.
        rig.Press<PASpeed>();
        Assert.Equal(5, AugmentChooser.chosenpassiveNumber);
        Assert.Equal(5, rig.Chooser.chosenPassiveAugments.Count);
        Assert.DoesNotContain(rig.CardObject<PASpeed>(), rig.Chooser.chosenPassiveAugments);
    }

    [Fact]
    public void TheFifthWeaponCardRemovesOnlyNeverChosenWeaponCardsAfterOneHasLeft()
    {
        var fixture = new PlainCardChooser();
        // With a bound of 1 the card leaves the pool on its first press, so the list has already
        // shifted when the fifth weapon card is chosen.
        fixture.Card("A0").Get<PlainCard>()!.bound = 1;

        foreach (var name in new[] { "A0", "A1", "A2", "A3", "A4" })
        {
            fixture.Press(name);
        }

        // A0 left after its press, so the passive P0 now sits within the first six places.
        Assert.Equal(["A1", "A2", "A3", "A4", "P0", "P1"], fixture.Chooser.availableAugments.Select(c => c.Name));
        Assert.True(fixture.Chooser.activesChosen);
        // The count covers choices made, not cards still available: A0 is included although it has
        // left.
        Assert.Equal(5, AugmentChooser.chosenactiveNumber);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void ADrawOverFewerThanThreeCardsOffersEveryCardThereIs(int left)
    {
        var rig = new AugmentRig();
        rig.Press<PASpeed>();
        // The list must be built before RemoveAll runs, because a deferred query would be
        // evaluated again for each card while its own source is being changed.
        var remaining = rig.Chooser.availableAugments.Skip(3).Take(left).ToList();
        rig.Chooser.availableAugments.RemoveAll(card => !remaining.Contains(card));

        rig.LevelUp();

        Assert.True(rig.Chooser.HasOffers);
        Assert.Equal(remaining.OrderBy(c => c.Name), rig.Chooser.OfferedCards.OrderBy(c => c.Name));
        // Places fill from the left without centring, so a lone card stands at -600.
        Assert.Equal(new[] { -600f, 0f }.Take(left), rig.Chooser.OfferedCards.Select(c => c.Get<Button>()!.AnchoredPosition.X));
    }

    [Fact]
    public void WithNoCardLeftALevelUpNeitherOpensTheChooserNorPausesTheRun()
    {
        var rig = new AugmentRig();
        rig.Press<PASpeed>();
        rig.Chooser.availableAugments.Clear();

        Assert.False(rig.Chooser.HasOffers);
        // The press above left the overlay up and time stopped. Setting both by hand to a running
        // game lets the checks below notice if the level-up touches either.
        rig.Overlay.SetActive(false);
        rig.Test.Engine.Clock.TimeScale = 1f;
        rig.LevelUp();

        Assert.False(rig.Chooser.Entity.IsActive);
        Assert.Empty(rig.VisibleCards);
        Assert.False(rig.Overlay.IsActive);
        Assert.Equal(1f, rig.TimeScale);
        // The level did rise, so the checks above are not passing merely because no level-up took
        // place.
        Assert.Equal(2, PlayerLevelManager.playerLevel);
    }
}
