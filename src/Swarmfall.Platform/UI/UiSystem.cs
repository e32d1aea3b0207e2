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
    /// Phase 1: decides whether this frame's press lands on a widget, which button the pointer
    /// hovers or holds down, and feeds the sticks.
    /// </summary>
    internal void ReadInput(InputState input)
    {
        pressedButton = null;
        var hit = HitTest(Canvas.FromTopLeft(input.PointerPosition));
        var pointed = hit as Button is { IsPressable: true } button ? button : null;
        if (input.PrimaryPressed && hit is not null)
        {
            input.PressConsumedByUi = true;
            pressedButton = pointed;
        }

        if (input.PrimaryPressed)
        {
            pressStartButton = pointed;
        }
        else if (input.TouchCount <= 0)
        {
            pressStartButton = null;
        }

        PointAt(pointed, input.TouchCount > 0);
        // Always run, so a click moves the focus too; a click's press comes before confirm's.
        var confirmed = focus.Update(input, input.PrimaryPressed ? pointed : null);
        pressedButton ??= confirmed;

        for (var i = 0; i < joysticks.Count; i++)
        {
            joysticks[i].Read(input);
        }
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
