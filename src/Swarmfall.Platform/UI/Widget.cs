using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>
/// A UI element: a component on a scene object, drawn on the canvas while it is enabled on an
/// active object. It is placed relative to the centre of its parent widget (the nearest widget on
/// an ancestor object; the canvas centre for a root widget), y up, and scaled uniformly with its
/// parents, so a parent's scale tween grows its whole subtree around the parent's centre.
/// The 3D transform of the object plays no part.
/// </summary>
public abstract class Widget : Behaviour
{
    /// <summary>Offset of this widget's centre from its parent widget's centre, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Width and height before scaling, in panel units.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Uniform scale of this widget and its children; tweens may drive it.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>
    /// For a root widget: the point of the canvas it keeps to under the UI scale, in halves of the
    /// canvas from its middle, or null for the third it stands in (see <see cref="PanelScaling"/>).
    /// </summary>
    public Vector2? ScaleAnchor { get; set; }

    /// <summary>The main colour: text for a label, fill for a panel or image, background for a button or bar.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>True when a press on this widget is taken by the UI (buttons and panels by default).</summary>
    public bool BlocksPresses { get; set; }

    /// <summary>The nearest widget on an ancestor object, or null for a root widget.</summary>
    public Widget? ParentWidget => Entity.Parent?.GetInParents<Widget>();

    /// <summary>Where the widget sits on the canvas now, with every parent's position and scale applied, and the UI scale (<see cref="PanelScaling"/>).</summary>
    public CanvasRect GetCanvasRect()
    {
        var center = AnchoredPosition;
        var scale = Scale;
        Widget root = this;
        for (var parent = ParentWidget; parent is not null; parent = parent.ParentWidget)
        {
            center = parent.AnchoredPosition + (parent.Scale * center);
            scale *= parent.Scale;
            root = parent;
        }

        var rect = new CanvasRect(center, Size * scale, scale);
        var uiScale = Engine.Ui.Scale;
        return uiScale == 1f ? rect : PanelScaling.Apply(rect, new CanvasRect(root.AnchoredPosition, root.Size * root.Scale, root.Scale), uiScale, root.ScaleAnchor);
    }

    protected internal sealed override void OnEnabled() => Engine.Ui.Add(this);

    protected internal sealed override void OnDisabled() => Engine.Ui.Remove(this);

    /// <summary>Called when the widget stops being shown, so it can drop state tied to the screen.</summary>
    internal virtual void OnHidden()
    {
    }
}
