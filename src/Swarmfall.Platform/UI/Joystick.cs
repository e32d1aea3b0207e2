using System.Numerics;

namespace Swarmfall.Platform.UI;

/// <summary>
/// The floating on-screen stick. A primary press inside its area (the whole canvas by default) that
/// no widget took places the stick's origin there; while the touch is held the knob follows the
/// pointer up to <see cref="Radius"/> away. The keyboard's direction keys and a gamepad's left stick
/// feed the same axes: each frame the source with the largest deflection wins. Updated while input
/// is read, before the frame's physics steps.
/// </summary>
public sealed class Joystick : Widget
{
    /// <summary>Pad deflections shorter than this count as centred; longer ones are rescaled from it.</summary>
    public const float PadDeadZone = 0.15f;

    public Joystick() => Size = Canvas.Size;

    /// <summary>Knob travel for a full deflection, in canvas units.</summary>
    public float Radius { get; set; } = 140f;

    /// <summary>The deflection: x right, y up, each in [−1, 1], length at most 1.</summary>
    public Vector2 Axes { get; private set; }

    public float Horizontal => Axes.X;

    public float Vertical => Axes.Y;

    /// <summary>True while a touch that began on the stick's area is held.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Where the drag began, in canvas space (centre origin, y up).</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>The knob: <see cref="Origin"/> plus the drag, at most <see cref="Radius"/> away.</summary>
    public Vector2 Knob { get; private set; }

    internal void Read(Input.InputState input)
    {
        var frame = input.Raw;
        var pointer = Canvas.FromTopLeft(frame.PointerPosition);
        if (!IsDragging && frame.PrimaryPressed && !input.PressConsumedByUi && frame.TouchCount > 0
            && GetCanvasRect().Contains(pointer))
        {
            IsDragging = true;
            Origin = pointer;
        }

        if (frame.TouchCount <= 0)
        {
            IsDragging = false;
        }

        var stick = Vector2.Zero;
        if (IsDragging && Radius > 0f)
        {
            var drag = ClampLength(pointer - Origin, Radius);
            Knob = Origin + drag;
            stick = drag / Radius;
        }
        else
        {
            Knob = Origin;
        }

        var keys = ClampLength(frame.KeyAxes, 1f);
        var pad = ApplyDeadZone(frame.PadAxes);
        var axes = stick;
        if (keys.LengthSquared() > axes.LengthSquared())
        {
            axes = keys;
        }

        if (pad.LengthSquared() > axes.LengthSquared())
        {
            axes = pad;
        }

        axes = ClampLength(axes, 1f);
        Axes = new Vector2(Math.Clamp(axes.X, -1f, 1f), Math.Clamp(axes.Y, -1f, 1f));
    }

    internal override void OnHidden()
    {
        IsDragging = false;
        Axes = Vector2.Zero;
        Knob = Origin;
    }

    private static Vector2 ApplyDeadZone(Vector2 pad)
    {
        var length = pad.Length();
        if (!(length > PadDeadZone))
        {
            return Vector2.Zero;
        }

        // Rescaled so the deflection grows from 0 at the dead zone's edge instead of jumping to 0.15.
        var rescaled = MathF.Min(1f, (length - PadDeadZone) / (1f - PadDeadZone));
        return pad * (rescaled / length);
    }

    private static Vector2 ClampLength(Vector2 v, float limit)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
        {
            return Vector2.Zero;
        }

        var length = v.Length();
        return length > limit ? v * (limit / length) : v;
    }
}
