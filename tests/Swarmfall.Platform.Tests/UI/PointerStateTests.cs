/*
 * Plays short scripts of pointer frames over a button and checks IsHovered, IsHeld and the number
 * of presses. Frame turns one word of a script into an InputFrame, and the scene's host runs them
 * one by one. The outcome depends on the whole sequence, because a hold or a press counts only if
 * the button went down over the widget in an earlier or the same frame. The last two tests change
 * what lies over the button, or the button itself, instead of the pointer's path.
 */
using System.Numerics;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tests.UI;

/// <summary>Which button the pointer hovers, which it holds down and which it presses, worked out as input is read.</summary>
public class PointerStateTests
{
    /// <summary>
    /// The middle of the 1920 by 1080 window, which is the canvas origin where a button without an
    /// anchored position is centred.
    /// </summary>
    private static readonly Vector2 OnButton = new(960f, 540f);
    /// <summary>
    /// In canvas coordinates this is (−860, 440), far outside a 300 by 300 button that reaches 150
    /// from the middle.
    /// </summary>
    private static readonly Vector2 OffButton = new(100f, 100f);

    /// <summary>
    /// What is changed about the target button, or placed in the scene after it, before the pointer
    /// arrives.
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
    /// Frames, comma separated: "over" or "off" the button, or "outside" the window where the
    /// button would be; "press-" when the primary button goes down that frame, "hold-" while it
    /// stays down, "release-" when it comes up, "tap-" when it goes down and up within the frame;
    /// no prefix with it up.
    /// </summary>
    [Theory]
    [InlineData("over", true, false)]
    [InlineData("off", false, false)]
    [InlineData("outside", false, false)]
    [InlineData("over,outside", false, false)]
    [InlineData("tap-over", true, false)]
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
        // Assigned inside the callback, which TestScene runs while it is being constructed.
        Button button = null!;
        var scene = new TestScene(world => button = world.Create("Button").Add(new Button { Size = new Vector2(300f, 300f) }));

        foreach (var frame in frames.Split(','))
        {
            scene.Host.RunFrame(Frame(frame));
        }

        // A press that began elsewhere suppresses the hover too until it is let go:
        // "press-off,hold-over" gives neither, and a further "over" brings the hover back. A press
        // that began here keeps its claim while it strays, so returning restores both.
        Assert.Equal((hovered, held), (button.IsHovered, button.IsHeld));
    }

    /// <summary>
    /// A press needs both ends over the button, but not the path between them: straying off and
    /// coming back still counts. In "press-over,off,release-over" the middle frame has the primary
    /// button up, which ends the hold, so the late release presses nothing. A second release does
    /// not press again.
    /// </summary>
    [Theory]
    [InlineData("tap-over", 1)]
    [InlineData("tap-over,tap-over", 2)]
    [InlineData("tap-off", 0)]
    [InlineData("tap-outside", 0)]
    [InlineData("press-over", 0)]
    [InlineData("press-over,hold-over", 0)]
    [InlineData("press-over,release-over", 1)]
    [InlineData("press-over,hold-over,release-over,release-over", 1)]
    [InlineData("press-over,hold-off,release-off", 0)]
    [InlineData("press-over,hold-off,hold-over,release-over", 1)]
    [InlineData("press-off,hold-over,release-over", 0)]
    [InlineData("press-over,off,release-over", 0)]
    public void AButtonIsPressedWhenThePressThatBeganOnItLetsGoOverIt(string frames, int presses)
    {
        var pressed = 0;
        var scene = new TestScene(world => world.Create("Button").Add(new Button { Size = new Vector2(300f, 300f) }).Pressed += () => pressed++);

        foreach (var frame in frames.Split(','))
        {
            scene.Host.RunFrame(Frame(frame));
        }

        Assert.Equal(presses, pressed);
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
        // The target is created first, so whatever a case adds comes later in the scene and lies
        // above it.
        var scene = new TestScene(world =>
        {
            target = world.Create("Target").Add(new Button { Size = new Vector2(300f, 300f) });
            switch (layout)
            {
                case Layout.NotPressable:
                    target.IsPressable = false;
                    break;
                case Layout.LabelAbove:
                    // A label covering the whole canvas still lets the pointer through to the
                    // button.
                    world.Create("Label").Add(new Label { Size = Canvas.Size });
                    break;
                case Layout.PanelAbove:
                    // A panel of the same size stops the pointer, so the button under it is
                    // neither hovered nor held.
                    world.Create("Panel").Add(new Panel { Size = Canvas.Size });
                    break;
                case Layout.LaterButtonAbove:
                    other = world.Create("Other").Add(new Button());
                    break;
                case Layout.Hidden:
                    target.Entity.SetActive(false);
                    break;
            }
        });

        scene.Host.RunFrame(Frame("press-over"));
        // A second frame with the press still down shows that the state lasts beyond the frame in
        // which it began.
        scene.Host.RunFrame(Frame("hold-over"));

        // Hover and hold share one expected value because the press begins and stays on the same
        // spot: whatever keeps the button from being hovered also keeps it from being held.
        Assert.Equal((targetHovered, targetHovered), (target.IsHovered, target.IsHeld));
        Assert.Equal(otherHovered, other?.IsHovered ?? false);
    }

    [Fact]
    public void AButtonLetsGoOfTheHoldWhenHiddenOrNoLongerPressable()
    {
        Button button = null!;
        var scene = new TestScene(world => button = world.Create("Button").Add(new Button { Size = new Vector2(300f, 300f) }));
        scene.Host.RunFrame(Frame("press-over"));

        // No frame runs between this change and the check, so both states must drop at once and
        // not wait for the next input.
        button.IsPressable = false;
        Assert.Equal((false, false), (button.IsHovered, button.IsHeld));

        button.IsPressable = true;
        button.Entity.SetActive(false);
        Assert.Equal((false, false), (button.IsHovered, button.IsHeld));

        // Shown again under the same held press: the hold ended with the hiding, the hover comes back once let go.
        button.Entity.SetActive(true);
        scene.Host.RunFrame(Frame("hold-over"));
        Assert.Equal((false, false), (button.IsHovered, button.IsHeld));
        scene.Host.RunFrame(Frame("over"));
        Assert.Equal((true, false), (button.IsHovered, button.IsHeld));
    }

    private static InputFrame Frame(string frame)
    {
        // Splits at the dash: "press-over" gives ("press", "over"), while "over" has no dash and
        // gets an empty prefix.
        var (prefix, at) = frame.IndexOf('-') is var dash and >= 0 ? (frame[..dash], frame[(dash + 1)..]) : ("", frame);
        // A tap sets pressed and released together and leaves the touch count at 0, since nothing
        // is down when the frame ends. "outside" keeps the position over the button, so only the
        // PointerOutside flag can rule it out.
        return new InputFrame
        {
            PrimaryPressed = prefix is "press" or "tap",
            PrimaryReleased = prefix is "release" or "tap",
            TouchCount = prefix is "press" or "hold" ? 1 : 0,
            PointerPosition = at == "off" ? OffButton : OnButton,
            PointerOutside = at == "outside",
        };
    }
}
