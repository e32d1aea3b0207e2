using System.Numerics;
using Swarmfall.Platform.Input;

namespace Swarmfall.Platform.UI;

/// <summary>
/// The widgets of the loaded scene, in scene order (later ones draw on top), and the world texts.
/// Reading input decides whether a press lands on a widget and feeds the sticks; the pressed
/// button's handlers run later in the frame, just before the frame ticks. The keys and a pad
/// reach the same buttons through a focus (<see cref="FocusNavigator"/>): confirm presses the
/// focused button as a click would.
/// </summary>
public sealed class UiSystem
{
    private static readonly Comparison<WorldText> ByDrawOrder = CompareDrawOrder;

    private readonly SceneOrderList<Widget> widgets = new();
    private readonly SceneOrderList<Joystick> joysticks = new();
    private readonly SceneOrderList<WorldText> worldTexts = new();
    private Button? pressedButton;

    // The button under the pointer last frame, and the one the held press began on.
    private Button? pointedButton;
    private Button? pressStartButton;
    private readonly FocusNavigator focus;

    // Where the pointer stood in the window last frame (null while it was outside), to tell a movement onto a button.
    private Vector2? lastPointer;

    public UiSystem() => focus = new FocusNavigator(widgets, HitTest);

    /// <summary>The button the keys or a pad would press now, or null (see <see cref="FocusNavigator"/>).</summary>
    public Button? Focused => focus.Focused;

    /// <summary>The player's UI scale, 1 at 100 %: panels smaller than the canvas grow or shrink by it (<see cref="PanelScaling"/>).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Widgets shown now.</summary>
    public int WidgetCount => widgets.Count;

    /// <summary>The first stick shown in scene order, or null.</summary>
    public Joystick? Joystick => joysticks.Count > 0 ? joysticks[0] : null;

    /// <summary>Fills <paramref name="into"/> (cleared first) with the widgets shown, in draw order.</summary>
    public void CollectVisible(List<Widget> into)
    {
        into.Clear();
        widgets.CopyTo(into);
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the world texts shown, lowest sorting order first.</summary>
    public void CollectWorldTexts(List<WorldText> into)
    {
        into.Clear();
        worldTexts.CopyTo(into);
        into.Sort(ByDrawOrder);
    }

    /// <summary>The topmost shown widget that takes presses at a canvas-space point, or null.</summary>
    public Widget? HitTest(Vector2 canvasPoint)
    {
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            var widget = widgets[i];
            if (widget.BlocksPresses && widget.GetCanvasRect().Contains(canvasPoint))
            {
                return widget;
            }
        }

        return null;
    }

    /// <summary>
    /// Phase 1: decides which button the pointer rests on, hovers or holds down, which button is
    /// pressed this frame, and feeds the sticks. A pointer button presses a button when it comes up
    /// over the button it went down on (within one frame too, as a tap does); dragged off first, the
    /// press is cancelled. The pointer moving onto a button, or going down on one, moves the focus
    /// there, so the keys and a pad go on from where the pointer left it and confirm presses what
    /// is outlined.
    /// </summary>
    internal void ReadInput(InputState input)
    {
        pressedButton = null;
        var hit = input.PointerOutside ? null : HitTest(Canvas.FromTopLeft(input.PointerPosition));
        var pointed = hit as Button is { IsPressable: true } button ? button : null;
        if (input.PrimaryPressed && hit is not null)
        {
            input.PressConsumedByUi = true;
        }

        var clicked = TrackPress(input, pointed);
        var held = input.TouchCount > 0;
        PointAt(pointed, held);

        // Where the pointer comes in (or first shows) is where it stood, not a movement onto a button.
        var moved = !input.PointerOutside && lastPointer is { } last && last != input.PointerPosition;
        lastPointer = input.PointerOutside ? null : input.PointerPosition;
        var pointerFocus = pointed is not null && (input.PrimaryPressed || (moved && (!held || ReferenceEquals(pointed, pressStartButton))))
            ? pointed
            : null;

        // Always run, so the pointer moves the focus too; a click's press comes before confirm's.
        var confirmed = focus.Update(input, pointerFocus);
        pressedButton = clicked ?? confirmed;

        for (var i = 0; i < joysticks.Count; i++)
        {
            joysticks[i].Read(input);
        }
    }

    /// <summary>Follows the press from the button it began on; returns the button it presses this frame, or null.</summary>
    private Button? TrackPress(InputState input, Button? pointed)
    {
        var down = input.TouchCount > 0;
        var tapped = input.PrimaryPressed && !down;
        if (tapped)
        {
            pressStartButton = pointed;
        }

        Button? clicked = null;
        if (input.PrimaryReleased || tapped)
        {
            clicked = pressStartButton is not null && ReferenceEquals(pressStartButton, pointed) ? pointed : null;
            pressStartButton = null;
        }

        if (input.PrimaryPressed && down)
        {
            pressStartButton = pointed;
        }
        else if (!down)
        {
            // Let go with no release seen (the press was lost with the window's focus): nothing is pressed.
            pressStartButton = null;
        }

        return clicked;
    }

    /// <summary>
    /// Marks <paramref name="pointed"/> hovered, and held while the press that began on it lasts; a
    /// press held from elsewhere (a drag of the stick) hovers nothing.
    /// </summary>
    private void PointAt(Button? pointed, bool primaryDown)
    {
        if (pointedButton is not null && !ReferenceEquals(pointedButton, pointed))
        {
            pointedButton.SetPointer(false, false);
        }

        pointedButton = pointed;
        if (pointed is null)
        {
            return;
        }

        var ownPress = ReferenceEquals(pointed, pressStartButton);
        pointed.SetPointer(isHovered: !primaryDown || ownPress, isHeld: primaryDown && ownPress);
    }

    /// <summary>Phase 4: runs the press handlers of the button pressed this frame, if it can still be pressed.</summary>
    internal void DeliverPresses()
    {
        var button = pressedButton;
        pressedButton = null;
        button?.Press();
    }

    internal void Add(Widget widget)
    {
        widgets.Add(widget);
        if (widget is Joystick joystick)
        {
            joysticks.Add(joystick);
        }
    }

    internal void Remove(Widget widget)
    {
        widgets.Remove(widget);
        if (widget is Joystick joystick)
        {
            joysticks.Remove(joystick);
        }

        if (ReferenceEquals(widget, pressedButton))
        {
            pressedButton = null;
        }

        if (ReferenceEquals(widget, pointedButton))
        {
            pointedButton = null;
        }

        if (ReferenceEquals(widget, pressStartButton))
        {
            pressStartButton = null;
        }

        focus.Forget(widget);
        widget.OnHidden();
    }

    internal void Add(WorldText text) => worldTexts.Add(text);

    internal void Remove(WorldText text) => worldTexts.Remove(text);

    internal void Clear()
    {
        widgets.Clear();
        joysticks.Clear();
        worldTexts.Clear();
        pressedButton = null;
        pointedButton?.SetPointer(false, false);
        pointedButton = null;
        pressStartButton = null;
        focus.Clear();
    }

    private static int CompareDrawOrder(WorldText a, WorldText b)
    {
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySorting != 0 ? bySorting : a.SortKey.CompareTo(b.SortKey);
    }
}
