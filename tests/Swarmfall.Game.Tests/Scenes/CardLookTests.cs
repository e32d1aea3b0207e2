/*
 * Checks how the upgrade cards look: the tints in the table lie far enough apart, each card in the
 * arena wears a row of that table, and a card's parts are stacked inside its frame. The colour
 * tests work on plain values, while the other two build the real arena scene and read the cards
 * from its chooser. One threshold serves both the check of the table and the sample pairs that
 * show what it accepts and rejects.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Tests.Scenes;

public class CardLookTests
{
    /// <summary>
    /// Six just-noticeable steps apart: two tints this far apart read as different colours at a
    /// glance, even as a small icon in a slot or a thin bar in the run summary.
    /// </summary>
    private const float ClearlyApart = 0.12f;

    [Fact]
    public void EveryTwoLooksDifferClearlyInTint()
    {
        var looks = CardLooks.All;
        var closest = (Distance: float.MaxValue, A: "", B: "");
        for (var i = 0; i < looks.Count; i++)
        {
            // Starting past i measures each pair once and keeps a look from being compared with
            // itself, which would give distance 0 and fail the test.
            for (var j = i + 1; j < looks.Count; j++)
            {
                var distance = OkLab.Distance(looks[i].Tint, looks[j].Tint);
                if (distance < closest.Distance)
                {
                    closest = (distance, looks[i].Title, looks[j].Title);
                }
            }
        }

        Assert.True(closest.Distance >= ClearlyApart, $"{closest.A} and {closest.B} are only {closest.Distance:0.000} apart");
    }

    /// <summary>
    /// Sample pairs hold the threshold in place from both sides: the first three must measure under
    /// 0.12 and the last two at least 0.12, so a change to the limit or to the distance formula
    /// that blurs the line shows up here.
    /// </summary>
    [Theory]
    [InlineData(255, 240, 160, 255, 240, 170, false)] // two pale golds
    [InlineData(205, 240, 255, 235, 245, 255, false)] // ice and near-white
    [InlineData(255, 220, 60, 255, 240, 160, false)] // a yellow and a paler one
    [InlineData(230, 145, 45, 40, 220, 240, true)] // orange and cyan
    [InlineData(150, 110, 245, 205, 175, 255, true)] // violet and lavender
    public void TheMarginTellsNearTwinsFromDistinctColours(int r1, int g1, int b1, int r2, int g2, int b2, bool apart) =>
        Assert.Equal(apart, OkLab.Distance(Rgba.FromBytes((byte)r1, (byte)g1, (byte)b1), Rgba.FromBytes((byte)r2, (byte)g2, (byte)b2)) >= ClearlyApart);

    [Fact]
    public void EveryArenaCardWearsALookOfTheTableUnderItsOwnTitleAndIcon()
    {
        var chooser = new GameTestEngine(ArenaScene.Build).World.FindComponent<AugmentChooser>()!;
        var cards = chooser.everyAugment;
        // The order icon, tint, title has to match the tuple built from the table in the next
        // assertion, because the two are compared by value.
        var worn = cards.Select(c => (c.Require<AugmentButton>().icon, c.Require<AugmentButton>().iconTint, Title(c).Text)).ToList();

        Assert.All(worn, w => Assert.Contains(CardLooks.All, look => (look.Icon, look.Tint, look.Title) == w));
        Assert.Equal(cards.Count, worn.Select(w => w.icon).Distinct().Count());
        Assert.Equal(cards.Count, worn.Select(w => w.Text).Distinct().Count());

        // Every look but the lightning ray's, which comes with the piercing card, is some card's.
        var unworn = CardLooks.All.Where(look => !worn.Any(w => w.icon == look.Icon)).ToList();
        // Looks are matched to cards by icon alone, so a look added to the table without a card
        // turns up here as an extra entry.
        Assert.Equal([RaysCardLooks.LightningRay], unworn);
    }

    [Fact]
    public void ACardsTitleLevelIconAndTextStandTopToBottomInsideItWithoutOverlapping()
    {
        var card = new GameTestEngine(ArenaScene.Build).World.FindComponent<AugmentChooser>()!.everyAugment[0];
        var bounds = card.Require<Button>().GetCanvasRect();
        var parts = new Widget[] { Title(card), card.Require<AugmentCard>().lvText!, card.FindChild("Icon")!.Require<ImageWidget>(), card.Require<AugmentCard>().explanation! }
            .Select(w => w.GetCanvasRect())
            .ToList();

        // The parts are listed from top to bottom, and the overlap check relies on that order.
        for (var i = 0; i < parts.Count; i++)
        {
            // Y grows upwards in these rectangles, so a part is inside when its Top is no higher
            // than the card's and its Bottom no lower.
            Assert.True(parts[i].Top <= bounds.Top && parts[i].Bottom >= bounds.Bottom && parts[i].Left >= bounds.Left && parts[i].Right <= bounds.Right, $"part {i} reaches out of the card");
            if (i > 0)
            {
                // Touching is allowed: below a part whose Bottom is 40, a Top of 40 passes and 41
                // fails.
                Assert.True(parts[i].Top <= parts[i - 1].Bottom, $"part {i} overlaps the one above it");
            }
        }
    }

    private static Label Title(Entity card) => card.FindChild("Title")!.Require<Label>();
}
