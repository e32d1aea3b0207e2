using System.Numerics;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tests.UI;

public sealed class PanelScalingTests
{
    /// <summary>Panels round the canvas: a top-left bar, a wide top strip, a right-hand readout, a centred card, a bottom strip near the canvas's width.</summary>
    public static TheoryData<float, float, float, float> Panels => new()
    {
        { -700f, 450f, 420f, 30f },
        { 0f, 495f, 1400f, 28f },
        { 800f, 380f, 200f, 300f },
        { 0f, 0f, 520f, 640f },
        { 0f, -440f, 1880f, 180f },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryPanelStaysOnTheCanvasAtEveryScaleAndGrowsNoMoreThanAsked(float x, float y, float width, float height)
    {
        var root = new CanvasRect(new Vector2(x, y), new Vector2(width, height), 1f);
        for (var percent = 75; percent <= 150; percent += 5)
        {
            var scaled = PanelScaling.Apply(root, root, percent / 100f);
            Assert.True(scaled.Left >= -960.01f && scaled.Right <= 960.01f && scaled.Bottom >= -540.01f && scaled.Top <= 540.01f, $"at {percent} %: {scaled}");
            Assert.True(scaled.Scale <= (percent / 100f) + 1e-5f, $"at {percent} % drawn at {scaled.Scale}");
        }
    }

    [Fact]
    public void APanelInACornerScalesWithItsChildrenAboutThatCorner()
    {
        var bar = new CanvasRect(new Vector2(-700f, 450f), new Vector2(420f, 30f), 1f);
        var label = new CanvasRect(new Vector2(-700f, 408f), new Vector2(300f, 40f), 1f);

        var scaledBar = PanelScaling.Apply(bar, bar, 1.5f);
        var scaledLabel = PanelScaling.Apply(label, bar, 1.5f);

        // The bar's margin to the top-left corner grows with it, and its label keeps its place under it.
        Assert.Equal(-960f + (1.5f * 50f), scaledBar.Left, 3);
        Assert.Equal(540f - (1.5f * 75f), scaledBar.Top, 3);
        Assert.Equal(scaledBar.Center + (new Vector2(0f, -42f) * 1.5f), scaledLabel.Center);
        Assert.Equal(1.5f, scaledLabel.Scale);
    }

    [Fact]
    public void ATallColumnThatNamesItsCornerGrowsWithTheCornersBarInsteadOfIntoIt()
    {
        // A bar in the top-left corner and, under it, a column down the left edge whose middle lies
        // in the middle third; apart at 100 %.
        var bar = new CanvasRect(new Vector2(-700f, 450f), new Vector2(420f, 30f), 1f);
        var column = new CanvasRect(new Vector2(-870f, 130f), new Vector2(160f, 530f), 1f);
        Assert.True(column.Top < bar.Bottom);

        var scaledBar = PanelScaling.Apply(bar, bar, 1.5f);
        var byItsThird = PanelScaling.Apply(column, column, 1.5f);
        var byItsCorner = PanelScaling.Apply(column, column, 1.5f, keepsTo: new Vector2(-1f, 1f));

        Assert.True(byItsThird.Top > scaledBar.Bottom, "the column's own third should have grown it into the bar");
        Assert.True(byItsCorner.Top < scaledBar.Bottom && byItsCorner.Bottom >= -540f);
        Assert.Equal(-960f + (1.5f * 10f), byItsCorner.Left, 3);
    }

    [Fact]
    public void AWholeScreenStaysAsItIsLaidOut()
    {
        var screen = new CanvasRect(Vector2.Zero, Canvas.Size, 1f);
        var button = new CanvasRect(new Vector2(0f, -320f), new Vector2(460f, 120f), 1f);

        Assert.Equal(button, PanelScaling.Apply(button, screen, 1.5f));
    }
}
