/*
 * Checks which widget receives a press, when its handlers run within the frame, and which widgets
 * and world texts are listed as visible. The press tests build a scene, run PressAtCentre for a
 * frame, and compare a log written by the handlers. A press passes through three stages in that
 * frame: the UI picks a widget as input is read, physics steps run, and then the handlers are
 * called, before OnFrame. FrameProbe and StepAction hook into those stages to make the order
 * visible.
 */
using System.Numerics;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.Tests.UI;

public class PressTests
{
    // A click as short as a tap: down and up again within the frame.
    private static readonly InputFrame PressAtCentre = new() { PrimaryPressed = true, PrimaryReleased = true, PointerPosition = new Vector2(960f, 540f) };

    [Fact]
    public void PressRunsHandlersInOrderBeforeTheFrameTicks()
    {
        var log = new List<string>();
        var scene = new TestScene(world =>
        {
            var entity = world.Create("Button");
            var button = entity.Add(new Button { Size = new Vector2(200f, 100f) });
            entity.Add(new FrameProbe(log));
            button.Pressed += () => log.Add("first");
            button.Pressed += () => log.Add("second");
            button.Pressed += () => log.Add("first-again");
        });

        scene.Host.RunFrame(PressAtCentre);

        // The "frame" entry comes last, so game code in OnFrame already sees what the press
        // handlers have done.
        Assert.Equal(["first", "second", "first-again", "frame"], log);
        Assert.True(scene.Engine.Input.PressConsumedByUi);
    }

    /// <summary>
    /// The first press runs the handlers as they stood when it began, so "removed" still runs and
    /// "late" does not. The second press runs "adder" and the one "late" added by the first; the
    /// "late" that it adds itself would only run on a third.
    /// </summary>
    [Fact]
    public void HandlerAddedOrRemovedDuringAPressTakesEffectFromTheNextPress()
    {
        var log = new List<string>();
        var scene = new TestScene(world =>
        {
            var button = world.Create("Button").Add(new Button());
            Action late = () => log.Add("late");
            Action removed = () => log.Add("removed");
            button.Pressed += () =>
            {
                log.Add("adder");
                button.Pressed += late;
                button.Pressed -= removed;
            };
            button.Pressed += removed;
        });

        scene.Host.RunFrame(PressAtCentre);
        scene.Host.RunFrame(PressAtCentre);

        Assert.Equal(["adder", "removed", "adder", "late"], log);
    }

    /// <summary>
    /// What is changed about the target button, or placed in the scene after it, before the press
    /// at the centre.
    /// </summary>
    public enum Layout
    {
        ButtonAlone,
        LabelAboveButton,
        LaterButtonAbove,
        PanelAbove,
        NotPressable,
        ButtonInactive,
        ButtonDisabled,
        ScaledToZero,
        PressOutside,
        PanelNotBlocking,
    }

    /// <summary>
    /// Being consumed and being pressed are separate results. A blocking panel or a button that is
    /// not pressable swallows the press without running a handler, so it does not reach the game. A
    /// widget that is inactive, disabled, scaled to zero or elsewhere leaves the press unconsumed.
    /// </summary>
    [Theory]
    [InlineData(Layout.ButtonAlone, "target", true)]
    [InlineData(Layout.LabelAboveButton, "target", true)]
    [InlineData(Layout.LaterButtonAbove, "other", true)]
    [InlineData(Layout.PanelAbove, "", true)]
    [InlineData(Layout.NotPressable, "", true)]
    [InlineData(Layout.ButtonInactive, "", false)]
    [InlineData(Layout.ButtonDisabled, "", false)]
    [InlineData(Layout.ScaledToZero, "", false)]
    [InlineData(Layout.PressOutside, "", false)]
    [InlineData(Layout.PanelNotBlocking, "target", true)]
    public void TopmostShownWidgetThatTakesPressesGetsThePress(Layout layout, string pressed, bool consumed)
    {
        var log = new List<string>();
        var scene = new TestScene(world =>
        {
            var target = world.Create("Target").Add(new Button { Size = new Vector2(300f, 300f) });
            target.Pressed += () => log.Add("target");
            switch (layout)
            {
                case Layout.LabelAboveButton:
                    world.Create("Label").Add(new Label { Size = Canvas.Size });
                    break;
                case Layout.LaterButtonAbove:
                    // Made after the target and centred on the same spot, so it lies on top and
                    // the target must get nothing.
                    world.Create("Other").Add(new Button()).Pressed += () => log.Add("other");
                    break;
                case Layout.PanelAbove:
                    world.Create("Panel").Add(new Panel { Size = Canvas.Size });
                    break;
                case Layout.PanelNotBlocking:
                    world.Create("Panel").Add(new Panel { Size = Canvas.Size, BlocksPresses = false });
                    break;
                case Layout.NotPressable:
                    target.IsPressable = false;
                    break;
                case Layout.ButtonInactive:
                    target.Entity.SetActive(false);
                    break;
                case Layout.ButtonDisabled:
                    target.Enabled = false;
                    break;
                case Layout.ScaledToZero:
                    target.Scale = 0f;
                    break;
                case Layout.PressOutside:
                    // The target now spans x from 350 to 650, so the centre of the canvas is
                    // outside it.
                    target.AnchoredPosition = new Vector2(500f, 0f);
                    break;
            }
        });

        scene.Host.RunFrame(PressAtCentre);

        // Joining the whole log also catches a handler that runs twice or a second widget that is
        // pressed as well.
        Assert.Equal(pressed, string.Join(",", log));
        Assert.Equal(consumed, scene.Engine.Input.PressConsumedByUi);
    }

    [Fact]
    public void ButtonThatStopsBeingPressableBeforeDeliveryIgnoresThePress()
    {
        var pressedCount = 0;
        var scene = new TestScene(world =>
        {
            var entity = world.Create("Shop");
            var button = entity.Add(new Button());
            button.Pressed += () => pressedCount++;
            // The physics step falls between picking the widget and calling its handlers, so the
            // button is pressable when picked and no longer so at delivery.
            entity.Add(new StepAction(() => button.IsPressable = false));
        });

        scene.Host.RunFrame(PressAtCentre);

        // Looked up again because the variable in the callback is local to it.
        var button = scene.World.FindComponent<Button>()!;
        Assert.Equal(0, pressedCount);
        Assert.True(scene.Engine.Input.PressConsumedByUi);
        Assert.Equal(new Rgba(0.6f, 0.6f, 0.6f, 0.5f), button.DisplayColor);
        // A direct call obeys the same rule and reports by its result that nothing was pressed.
        Assert.False(button.Press());
    }

    [Fact]
    public void VisibleWidgetsComeInSceneOrderAndWorldTextsBySortingOrder()
    {
        Entity back = null!;
        var scene = new TestScene(world =>
        {
            back = world.Create("Back");
            back.Add(new Panel());
            world.Create("Front").Add(new Label());
            // Disabled, so it must be missing from the list although its entity is active.
            back.CreateChild("Hidden").Add(new ImageWidget()).Enabled = false;
            // Created after Front, and so listed after it: the order is that of creation and does
            // not group children with their parent.
            back.CreateChild("Child").Add(new ProgressBar());
            world.Create("Late").Add(new WorldText { Text = "late", SortingOrder = 1 });
            world.Create("Early").Add(new WorldText { Text = "early", SortingOrder = 0 });
            // Shares its sorting order with "late" and must come after it, as texts of equal order
            // keep the order in which they were created.
            world.Create("Tie").Add(new WorldText { Text = "tie", SortingOrder = 1 });
        });
        // Starts with a stray label to show that CollectVisible empties the list before filling
        // it.
        var widgets = new List<Widget> { new Label() };
        var texts = new List<WorldText>();

        scene.Engine.Ui.CollectVisible(widgets);
        scene.Engine.Ui.CollectWorldTexts(texts);

        Assert.Equal(["Back", "Front", "Child"], widgets.Select(w => w.Entity.Name));
        Assert.Equal(["early", "late", "tie"], texts.Select(t => t.Text));

        // Takes Child along with its parent, and the next collection reflects that without a frame
        // in between.
        back.Destroy();
        scene.Engine.Ui.CollectVisible(widgets);
        Assert.Equal(["Front"], widgets.Select(w => w.Entity.Name));
    }

    private sealed class FrameProbe(List<string> log) : Behaviour
    {
        protected internal override void OnFrame() => log.Add("frame");
    }

    /// <summary>
    /// Runs the given action on each physics step, which lets a test change the scene in the middle
    /// of a frame.
    /// </summary>
    private sealed class StepAction(Action action) : Behaviour
    {
        protected internal override void OnPhysicsStep() => action();
    }
}
