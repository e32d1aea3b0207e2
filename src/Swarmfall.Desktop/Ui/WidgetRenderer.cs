using System.Numerics;
using Raylib_cs;
using Swarmfall.Platform;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Draws the scene's widgets in scene order (later ones on top) through the canvas transform:
/// panels, images (their icon picture tinted, or a plain colour), buttons (darker and pressed in
/// while held, dimmed when not pressable; see <see cref="ButtonLook"/>), progress bars, labels
/// and the floating stick. Every label of a scene, shown or hidden, is laid out once as the
/// scene loads, so a card or panel that first shows late in a run draws without allocating. A
/// <see cref="IHudLayer"/> is drawn just before the first screen shown (a root panel the size of
/// the canvas that takes presses), or after the widgets when none is.
/// </summary>
public sealed class WidgetRenderer(TextPainter text)
{
    private const float Roundness = 0.18f;
    private const int CornerSegments = 6;
    private const float KnobShare = 0.42f;

    private readonly List<Widget> visible = new(128);
    private readonly List<Label> sceneLabels = new(256);
    private World? prepared;

    public void Draw(Engine engine, CanvasTransform canvas, IHudLayer? overHud = null)
    {
        IconTextures.Prepare();
        PrepareLabels(engine.World, canvas);
        engine.Ui.CollectVisible(visible);
        for (var i = 0; i < visible.Count; i++)
        {
            var widget = visible[i];
            if (overHud is not null && StartsScreen(widget))
            {
                overHud.DrawOverHud();
                overHud = null;
            }

            var rect = widget.GetCanvasRect();
            var box = ToWindow(rect, canvas);
            switch (widget)
            {
                case Label label:
                    var size = FontSizeOf(label, rect, canvas);
                    text.Draw(text.Wrap(label.Markup, box.Width, size), box, size, label.Alignment, label.Color);
                    break;
                case Button button:
                    DrawButton(button, box, canvas.Scale);
                    break;
                case ProgressBar bar:
                    DrawBar(bar, box);
                    break;
                case ImageWidget image:
                    DrawImage(image, box);
                    break;
                case Joystick stick:
                    DrawStick(stick, canvas);
                    break;
                case Panel panel:
                    Raylib.DrawRectangleRec(box, UiColors.ToColor(panel.Color));
                    break;
            }
        }

        overHud?.DrawOverHud();
    }

    /// <summary>A screen laid over the HUD: a root panel as large as the canvas that takes presses (the tap-to-resume dim takes none).</summary>
    public static bool StartsScreen(Widget widget) =>
        widget is Panel { BlocksPresses: true } && PanelScaling.IsScreen(widget.Size * widget.Scale) && widget.ParentWidget is null;

    private static float FontSizeOf(Label label, CanvasRect rect, CanvasTransform canvas) => label.FontSize * rect.Scale * canvas.Scale;

    /// <summary>Lays out every label of a newly loaded scene, inactive ones too (see <see cref="TextPainter.Prepare"/>).</summary>
    private void PrepareLabels(World? world, CanvasTransform canvas)
    {
        if (ReferenceEquals(world, prepared))
        {
            return;
        }

        prepared = world;
        if (world is null)
        {
            return;
        }

        sceneLabels.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetAllInChildren(sceneLabels, includeInactive: true);
        }

        foreach (var label in sceneLabels)
        {
            var rect = label.GetCanvasRect();
            text.Prepare(label.Markup, ToWindow(rect, canvas).Width, FontSizeOf(label, rect, canvas));
        }

        // The labels stay reachable from their scene alone.
        sceneLabels.Clear();
    }

    /// <summary>A canvas rectangle (centre origin, y up) as a window rectangle (top-left origin, y down, pixels).</summary>
    public static Rectangle ToWindow(CanvasRect rect, CanvasTransform canvas)
    {
        var topLeft = canvas.ToWindow(Canvas.ToTopLeft(new Vector2(rect.Left, rect.Top)));
        var size = rect.Size * canvas.Scale;
        return new Rectangle(topLeft, size);
    }

    private static void DrawButton(Button button, Rectangle box, float scale)
    {
        var look = ButtonLook.For(button);
        var inset = box.Width * look.Inset;
        box = new Rectangle(box.X + inset, box.Y + (box.Height * look.Inset), box.Width - (2f * inset), box.Height * (1f - (2f * look.Inset)));
        Raylib.DrawRectangleRounded(box, Roundness, CornerSegments, UiColors.ToColor(look.Fill));
        if (look.Outline is { } outline)
        {
            Raylib.DrawRectangleRoundedLinesEx(box, Roundness, CornerSegments, Math.Max(1f, ButtonLook.OutlineWidth * scale), UiColors.ToColor(outline));
        }
    }

    private static void DrawImage(ImageWidget image, Rectangle box)
    {
        box.Width *= image.FillAmount;
        if (!IconTextures.TryGet(image.Icon, out var texture))
        {
            Raylib.DrawRectangleRec(box, UiColors.ToColor(image.Color));
            return;
        }

        // Filled from the left edge, the picture is cut, not squeezed.
        var source = new Rectangle(0f, 0f, texture.Width * image.FillAmount, texture.Height);
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0f, UiColors.ToColor(image.Color));
    }

    private static void DrawBar(ProgressBar bar, Rectangle box)
    {
        Raylib.DrawRectangleRec(box, UiColors.ToColor(bar.Color));
        if (bar.Fill is null)
        {
            // An authored fill image draws itself; otherwise the bar fills from the left.
            var fill = box with { Width = box.Width * bar.Normalized };
            Raylib.DrawRectangleRec(fill, UiColors.ToColor(bar.FillColor));
        }
    }

    private static void DrawStick(Joystick stick, CanvasTransform canvas)
    {
        if (!stick.IsDragging)
        {
            return;
        }

        var origin = canvas.ToWindow(Canvas.ToTopLeft(stick.Origin));
        var knob = canvas.ToWindow(Canvas.ToTopLeft(stick.Knob));
        var radius = stick.Radius * canvas.Scale;
        var tint = stick.Color;
        Raylib.DrawCircleV(origin, radius, UiColors.ToColor(tint, 0.12f));
        Raylib.DrawRing(origin, radius - (4f * canvas.Scale), radius, 0f, 360f, 48, UiColors.ToColor(tint, 0.45f));
        Raylib.DrawCircleV(knob, radius * KnobShare, UiColors.ToColor(tint, 0.6f));
    }
}
