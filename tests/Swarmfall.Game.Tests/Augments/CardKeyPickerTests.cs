/*
 * Feeds single input frames to the arena rig and checks that digits, navigation with confirm, and
 * a pointer click each choose from the offered cards. The result is read from each card's clicked
 * count, from whether the chooser closed, and from the overlay and time scale that follow. Tests
 * copy the offer or take its card before pressing, because closing the chooser empties it.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Input;

namespace Swarmfall.Game.Tests.Augments;

public class CardKeyPickerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ADigitPressesTheCardShownInItsPlace(int digit)
    {
        var rig = ThreeCardOffer();
        var offered = rig.Chooser.OfferedCards.ToList();

        rig.RunFrame(new InputFrame { DigitPressed = digit, AnyButtonPressed = true });

        // Digits count from 1 and places from 0, so digit 2 expects the counts 0, 1, 0.
        Assert.Equal(
            offered.Select((_, i) => i == digit - 1 ? 1 : 0),
            offered.Select(card => card.Get<AugmentButton>()!.clicked));
        Assert.False(rig.Chooser.Entity.IsActive);
        Assert.True(rig.Overlay.IsActive);
    }

    [Fact]
    public void TheHighlightMovesWithinTheOfferAndConfirmPressesIt()
    {
        var rig = ThreeCardOffer();
        var offered = rig.Chooser.OfferedCards.ToList();
        Assert.Same(offered[0], ArenaAugments.HighlightedCard(rig.Test.World));

        // The highlight goes 0, 1, 2, stays at 2, then returns to 1. If it wrapped round, the same
        // steps would end on 2.
        foreach (var step in new[] { 1, 1, 1, -1 })
        {
            rig.RunFrame(new InputFrame { NavigatePressed = step, AnyButtonPressed = true });
        }

        Assert.Same(offered[1], ArenaAugments.HighlightedCard(rig.Test.World));
        rig.RunFrame(new InputFrame { ConfirmPressed = true, AnyButtonPressed = true });

        Assert.Equal([0, 1, 0], offered.Select(card => card.Get<AugmentButton>()!.clicked));
        Assert.Null(ArenaAugments.HighlightedCard(rig.Test.World));
    }

    [Fact]
    public void ADigitPastTheOfferedCardsPressesNothing()
    {
        // An unchanged rig offers only the two weapon cards, which leaves digit 3 without a card.
        var rig = new AugmentRig();
        Assert.Equal(2, rig.Chooser.OfferedCards.Count);

        rig.RunFrame(new InputFrame { DigitPressed = 3, AnyButtonPressed = true });

        Assert.True(rig.Chooser.Entity.IsActive);
        Assert.All(rig.Chooser.OfferedCards, card => Assert.Equal(0, card.Get<AugmentButton>()!.clicked));
    }

    public static TheoryData<string, InputFrame> OnePressPicks => new()
    {
        // A click whose press and release both fell between two frames: no touch is held.
        { "a quick click on the left card", new InputFrame { PrimaryPressed = true, PointerPosition = new System.Numerics.Vector2(360f, 540f) } },
        { "the 1 key", new InputFrame { DigitPressed = 1, AnyButtonPressed = true } },
        { "confirm (Enter or the pad's A) on the highlight", new InputFrame { ConfirmPressed = true, AnyButtonPressed = true } },
    };

    [Theory]
    [MemberData(nameof(OnePressPicks))]
    public void OnePressPicksTheLeftCardAndPlayGoesOnWithNoSecondPress(string how, InputFrame press)
    {
        var rig = ThreeCardOffer();
        var left = rig.Chooser.OfferedCards[0];

        rig.RunFrame(press);
        // The empty frame shows that the overlay goes away by itself; the one after it shows that
        // time keeps running and is not paused again.
        rig.RunFrame(InputFrame.None);

        Assert.True(left.Get<AugmentButton>()!.clicked == 1, how);
        Assert.False(rig.Overlay.IsActive, how);
        Assert.Equal(1f, rig.TimeScale);
        rig.RunFrame(InputFrame.None);
        Assert.Equal(1f, rig.TimeScale);
    }

    /// <summary>
    /// Widens the starting list to every available card so that three are drawn. The spread makes a
    /// separate list, so cards later removed from the available ones stay in it.
    /// </summary>
    private static AugmentRig ThreeCardOffer() => new(chooser => chooser.startingAugments = [.. chooser.availableAugments]);
}
