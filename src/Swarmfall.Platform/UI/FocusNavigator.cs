using System.Numerics;
using Swarmfall.Platform.Input;

namespace Swarmfall.Platform.UI;

/// <summary>
/// Which button the keys or a pad would press, so every shown button is reachable without a
/// pointer. A button can take the focus exactly when a click on its middle would press it: shown,
/// pressable and not covered by anything that takes presses. So a full-screen panel (a question,
/// an end panel, the card offer) keeps the focus among its own buttons, as it keeps the clicks.
/// <list type="number">
/// <item>A focused button that can no longer be reached loses the focus.</item>
/// <item>The pointer moving onto a button, or pressing on one, moves the focus there.</item>
/// <item>With nothing focused, the first reachable button marked <see cref="Button.FocusFirst"/>
/// takes it, else the reachable one nearest the top-left corner. While a shown button marked
/// <see cref="Button.FocusFirst"/> is still scaling in from nothing, no button takes it: the
/// outline waits for the usual choice instead of resting on whatever is there already. Until the
/// player moves the focus or presses, a button marked <see cref="Button.FocusFirst"/> that becomes
/// reachable later takes it from the one that had it for want of another.</item>
/// <item>Up, down, left and right move it to the nearest reachable button within 45 degrees of
/// that way, or failing one, the nearest anywhere on that side (none: it stays); confirm presses
/// it; back presses the reachable button marked <see cref="Button.IsCancel"/>.</item>
/// </list>
/// </summary>
internal sealed class FocusNavigator(SceneOrderList<Widget> widgets, Func<Vector2, Widget?> hitTest)
{
    // How much a button off to the side of a move counts against it, against one straight ahead.
    private const float SidewaysWeight = 2f;

    public Button? Focused { get; private set; }

    // The focus sits where it fell, not where the player put it.
    private bool fellThere;

    /// <summary>Runs the four steps for this frame; returns the button to press, or null.</summary>
    /// <param name="pointed">The button the pointer moved onto or pressed on this frame, or null.</param>
    public Button? Update(InputState input, Button? pointed)
    {
        if (Focused is not null && !IsReachable(Focused))
        {
            Focused = null;
        }

        if (pointed is not null)
        {
            Focused = pointed;
            fellThere = false;
        }

        if (Focused is null || (fellThere && !Focused.FocusFirst))
        {
            Focused = DefaultFocus() ?? Focused;
            fellThere = true;
        }

        if (Focused is null)
        {
            return null;
        }

        var direction = new Vector2(input.NavigatePressed, input.NavigateUpDown);
        if (direction != Vector2.Zero)
        {
            fellThere = false;
            var way = Vector2.Normalize(direction);
            Focused = Neighbour(Focused, way, narrow: true) ?? Neighbour(Focused, way, narrow: false) ?? Focused;
        }

        if (input.ConfirmPressed)
        {
            return Focused;
        }

        return input.BackPressed ? Cancel() : null;
    }

    public void Clear()
    {
        Focused = null;
        fellThere = false;
    }

    public void Forget(Widget widget)
    {
        if (ReferenceEquals(widget, Focused))
        {
            Focused = null;
        }
    }

    private bool IsReachable(Button button)
    {
        if (!button.IsPressable || !button.IsActiveAndEnabled)
        {
            return false;
        }

        var rect = button.GetCanvasRect();
        return rect.Size.X > 0f && rect.Size.Y > 0f && ReferenceEquals(hitTest(rect.Center), button);
    }

    private Button? DefaultFocus()
    {
        Button? best = null;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not Button { BlocksPresses: true } button)
            {
                continue;
            }

            if (button.FocusFirst && IsScalingIn(button))
            {
                return null;
            }

            if (!IsReachable(button))
            {
                continue;
            }

            if (button.FocusFirst)
            {
                return button;
            }

            if (best is null || ReadsEarlier(button.GetCanvasRect(), best.GetCanvasRect()))
            {
                best = button;
            }
        }

        return best;
    }

    private static bool IsScalingIn(Button button)
    {
        if (!button.IsPressable || !button.IsActiveAndEnabled)
        {
            return false;
        }

        var size = button.GetCanvasRect().Size;
        return size.X <= 0f || size.Y <= 0f;
    }

    // Canvas y points up: higher rows first, then left to right.
    private static bool ReadsEarlier(CanvasRect a, CanvasRect b) =>
        a.Top > b.Top || (a.Top == b.Top && a.Left < b.Left);

    private Button? Neighbour(Button from, Vector2 direction, bool narrow)
    {
        var origin = from.GetCanvasRect().Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not Button { BlocksPresses: true } button || ReferenceEquals(button, from) || !IsReachable(button))
            {
                continue;
            }

            var offset = button.GetCanvasRect().Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0.5f)
            {
                continue;
            }

            var sideways = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (narrow && sideways > ahead)
            {
                continue;
            }

            var score = ahead + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                best = button;
                bestScore = score;
            }
        }

        return best;
    }

    private Button? Cancel()
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is Button { IsCancel: true } button && IsReachable(button))
            {
                return button;
            }
        }

        return null;
    }
}
