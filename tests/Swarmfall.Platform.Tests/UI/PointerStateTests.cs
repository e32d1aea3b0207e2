/*
 * Checks a button's hover and hold flags against short scripts of pointer input. Frame turns a
 * word such as "press-over" into an InputFrame, the scene's host runs it, and the button's flags
 * are read after the last one. State carries over between frames, so the same last word can give
 * different results depending on where the press began.
 */
using System.Numerics;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tests.UI;

/// <summary>Which button the pointer hovers and which it holds down, worked out as input is read.</summary>
public class PointerStateTests
{
    /// <summary>
    /// A button that is given no position lies under this point; the other point is outside even
    /// the 300 by 300 one.
    /// </summary>
    private static readonly Vector2 OnButton = new(960f, 540f);
    private static readonly Vector2 OffButton = new(100f, 100f);

    /// <summary>
    /// Each value names what is changed around the target button before the first frame.
    /// </summary>
    public enum Layout
    {
        ButtonAlone,
        NotPressable,
        LabelAbove,
        PanelAbove,
        LaterButtonAbove,
        Hidden,
    }

    /// <summary>
    /// Frames, comma separated: "over" or "off" the button; "press-" when the primary button goes
    /// down that frame, "hold-" while it stays down; no prefix with it up.
    /// </summary>
    [Theory]
    [InlineData("over", true, false)]
    [InlineData("off", false, false)]
    [InlineData("over,off", false, false)]
    [InlineData("off,over", true, false)]
    [InlineData("press-over", true, true)]
    [InlineData("press-over,hold-over", true, true)]
    [InlineData("press-over,hold-off", false, false)]
    [InlineData("press-over,hold-off,hold-over", true, true)]
    [InlineData("press-over,hold-over,over", true, false)]
    [InlineData("press-off,hold-over", false, false)]
    [InlineData("press-off,hold-over,over", true, false)]
    public void HoverFollowsThePointerAndHoldFollowsThePressThatBeganOnTheButton(string frames, bool hovered, bool held)
    {
        Button button = null!;
        var scene = new TestScene(world => button = world.Create("Button").Add(new Button { Size = new Vector2(300f, 300f) }));

        foreach (var frame in frames.Split(','))
        {
            // Take "press-over,hold-off,hold-over": the press claims the button, leaving it clears
            // both flags, and coming back under the same press restores both. In
            // "press-off,hold-over" the press belongs elsewhere, so the button is not even hovered
            // until the press is let go.
            scene.Host.RunFrame(Frame(frame));
        }

        Assert.Equal((hovered, held), (button.IsHovered, button.IsHeld));
    }

    [Theory]
    [InlineData(Layout.ButtonAlone, true, false)]
    [InlineData(Layout.NotPressable, false, false)]
    [InlineData(Layout.LabelAbove, true, false)]
    [InlineData(Layout.PanelAbove, false, false)]
    [InlineData(Layout.LaterButtonAbove, false, true)]
    [InlineData(Layout.Hidden, false, false)]
    public void OnlyTheTopmostPressableButtonUnderThePointerIsHovered(Layout layout, bool targetHovered, bool otherHovered)
    {
        Button target = null!;
        Button? other = null;
        var scene = new TestScene(world =>
        {
            target = world.Create("Target").Add(new Button { Size = new Vector2(300f, 300f) });
            // ButtonAlone has no case: the scene stays as built and serves as the baseline.
            switch (layout)
            {
                case Layout.NotPressable:
                    target.IsPressable = false;
                    break;
                case Layout.LabelAbove:
                    // Covers the whole canvas and comes later than the target, yet must let the
                    // pointer through. The panel below has the same size and must block it, so the
                    // kind of widget decides, not its area.
                    world.Create("Label").Add(new Label { Size = Canvas.Size });
                    break;
                case Layout.PanelAbove:
                    world.Create("Panel").Add(new Panel { Size = Canvas.Size });
                    break;
                case Layout.LaterButtonAbove:
                    // Created after the target and therefore on top of it, so it takes the hover.
                    other = world.Create("Other").Add(new Button());
                    break;
                case Layout.Hidden:
                    target.Entity.SetActive(false);
                    break;
            }
        });

        scene.Host.RunFrame(Frame("press-over"));
        scene.Host.RunFrame(Frame("hold-over"));

        // The press begins over the target, so hover and hold must agree; one expected value
        // covers both.
        Assert.Equal((targetHovered, targetHovered), (target.IsHovered, target.IsHeld));
        // other is null except in LaterButtonAbove, and a missing button counts as not hovered.
        Assert.Equal(otherHovered, other?.IsHovered ?? false);
    }

    [Fact]
    public void AButtonLetsGoOfTheHoldWhenHiddenOrNoLongerPressable()
    {
        Button button = null!;
        var scene = new TestScene(world => button = world.Create("Button").Add(new Button { Size = new Vector2(300f, 300f) }));
        scene.Host.RunFrame(Frame("press-over"));

        button.IsPressable = false;
        // Read without running a frame: the flags must drop when the property changes, not at the
        // next input.
        Assert.Equal((false, false), (button.IsHovered, button.IsHeld));

        button.IsPressable = true;
        button.Entity.SetActive(false);
        Assert.Equal((false, false), (button.IsHovered, button.IsHeld));

        // Shown again under the same held press: the hold ended with the hiding, the hover comes back once let go.
        button.Entity.SetActive(true);
        scene.Host.RunFrame(Frame("hold-over"));
        Assert.Equal((false, false), (button.IsHovered, button.IsHeld));
        // The pointer has not moved since the last frame; just the release lets the hover return.
        scene.Host.RunFrame(Frame("over"));
        Assert.Equal((true, false), (button.IsHovered, button.IsHeld));
    }

    /// <summary>
    /// "press-" and "hold-" both give one touch, and "press-" alone also marks a new press.
    /// Matching is exact: an unknown prefix reads as pointer up, and an ending other than "over"
    /// reads as off the button, so a misspelt word does not fail by itself.
    /// </summary>
    private static InputFrame Frame(string frame)
    {
        var pressed = frame.StartsWith("press-", StringComparison.Ordinal);
        var down = pressed || frame.StartsWith("hold-", StringComparison.Ordinal);
        var at = frame.EndsWith("over", StringComparison.Ordinal) ? OnButton : OffButton;
        return new InputFrame { PrimaryPressed = pressed, TouchCount = down ? 1 : 0, PointerPosition = at };
    }
}
