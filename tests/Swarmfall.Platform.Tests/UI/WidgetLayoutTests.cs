/*
 * Checks where widgets end up on the canvas when parents are moved and scaled, and how canvas
 * positions convert to pointer positions. The layout tests build a hierarchy in a TestScene and
 * read GetCanvasRect without running a frame.
 */
using System.Numerics;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tests.UI;

public class WidgetLayoutTests
{
    [Fact]
    public void ChildIsPlacedInItsParentsScaledUnitsThroughObjectsWithoutWidgets()
    {
        Label child = null!;
        _ = new TestScene(world =>
        {
            var panel = world.Create("Panel");
            panel.Add(new Panel { AnchoredPosition = new Vector2(100f, 50f), Scale = 2f });
            // Has no widget, so it must add neither offset nor scale between the two panels.
            var group = panel.CreateChild("Group");
            var inner = group.CreateChild("Inner");
            inner.Add(new Panel { AnchoredPosition = new Vector2(-30f, 0f), Scale = 0.5f });
            child = inner.CreateChild("Text").Add(new Label
            {
                AnchoredPosition = new Vector2(10f, -5f),
                Size = new Vector2(20f, 10f),
                Scale = 3f,
            });
        });

        var rect = child.GetCanvasRect();

        // Inner centre: (100, 50) + 2 × (−30, 0) = (40, 50); the label: (40, 50) + 2 × 0.5 × (10, −5).
        Assert.Equal(new Vector2(50f, 45f), rect.Center);
        // Scales multiply down the chain: 2 × 0.5 × 3 = 3, which turns the 20 by 10 label into 60
        // by 30.
        Assert.Equal(3f, rect.Scale);
        Assert.Equal(new Vector2(60f, 30f), rect.Size);
        Assert.Equal((20f, 80f, 30f, 60f), (rect.Left, rect.Right, rect.Bottom, rect.Top));
    }

    [Fact]
    public void CardsStayCentredWhileTheirParentGrows()
    {
        var cards = new List<Button>();
        Panel chooser = null!;
        _ = new TestScene(world =>
        {
            var root = world.Create("Chooser");
            chooser = root.Add(new Panel { Size = Canvas.Size });
            foreach (var x in new[] { -600f, 0f, 600f })
            {
                cards.Add(root.CreateChild("Card").Add(new Button { AnchoredPosition = new Vector2(x, 0f) }));
            }
        });

        // Set after the cards exist, so their rectangles must follow the parent's current scale:
        // −600 × 0.5 = −300.
        chooser.Scale = 0.5f;

        Assert.Equal([-300f, 0f, 300f], cards.Select(card => card.GetCanvasRect().Center.X));
    }

    /// <summary>
    /// Canvas space has its origin at the centre with y upwards, pointer space at the top left with
    /// y downwards. So (−960, 540) becomes (−960 + 960, 540 − 540) = (0, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 960f, 540f)]
    [InlineData(-960f, 540f, 0f, 0f)]
    [InlineData(960f, -540f, 1920f, 1080f)]
    public void CanvasSpaceAndPointerSpaceConvertBothWays(float x, float y, float pointerX, float pointerY)
    {
        Assert.Equal(new Vector2(pointerX, pointerY), Canvas.ToTopLeft(new Vector2(x, y)));
        Assert.Equal(new Vector2(x, y), Canvas.FromTopLeft(new Vector2(pointerX, pointerY)));
    }
}
