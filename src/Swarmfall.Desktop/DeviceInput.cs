using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Ui;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop;

/// <summary>
/// Adds the mouse and touches to the bound keys and pad buttons, as the frame's input, and shows
/// or hides the cursor as <see cref="CursorPolicy"/> says. The left button is read from its
/// events where the system gives them (<see cref="RawMouseButtons"/>), so a press and release
/// within one frame is a click like any other; else from raylib's state.
/// </summary>
public sealed class DeviceInput(RawMouseButtons? rawButtons)
{
    private readonly CursorPolicy cursor = new();
    private int lastTouchCount;
    private bool pointerArrived;
    private (bool Pressed, bool Released, bool Down) left;

    /// <summary>The left button went down this frame (and may have come up again already).</summary>
    public bool Clicked => left.Pressed;

    /// <summary>The left button came up this frame.</summary>
    public bool Released => left.Released;

    /// <summary>Reads the left button for this frame; call first, before the rest.</summary>
    public void ReadButton()
    {
        if (rawButtons is null)
        {
            left = (Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left));
            return;
        }

        var (pressed, released) = rawButtons.Read(Raylib.IsCursorOnScreen());
        left = (pressed, released, rawButtons.IsDown);
    }

    /// <summary>
    /// The mouse moved or its button went down this frame; read before <see cref="Read"/>. The
    /// first movement raylib reports is the pointer arriving where it already stood (from 0, 0),
    /// not a player's hand, so it does not count.
    /// </summary>
    public bool MouseUsed()
    {
        var moved = Raylib.GetMouseDelta() != Vector2.Zero;
        var counted = moved && pointerArrived;
        pointerArrived |= moved;
        return counted || left.Pressed || Raylib.GetTouchPointCount() > 0;
    }

    /// <summary>
    /// Reads the pointer; call every frame, also while the game stands still, so a button held
    /// over a pause is not taken for a new press afterwards.
    /// </summary>
    /// <param name="canvas">The UI transform, for pointer positions in canvas units.</param>
    /// <param name="controls">The bound keys and pad buttons of this frame.</param>
    /// <param name="heldKeys">Scripted direction keys that replace the keyboard, or null.</param>
    /// <param name="steerableRun">A run is in play with nothing to point at, so the cursor may hide.</param>
    public InputFrame Read(CanvasTransform canvas, in ControlFrame controls, Vector2? heldKeys, bool steerableRun)
    {
        // A touch screen's touches come as pointer events too, which the raw events already hold.
        var touches = rawButtons is null ? Raylib.GetTouchPointCount() : 0;
        var touchCount = Math.Max(touches, left.Down ? 1 : 0);
        var pressed = left.Pressed || (touchCount > 0 && lastTouchCount == 0);
        var released = left.Released || (touchCount == 0 && lastTouchCount > 0);
        lastTouchCount = touchCount;

        var pointer = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var frame = controls.Game(heldKeys);
        if (cursor.Update(Raylib.GetMouseDelta() != Vector2.Zero, frame.KeyAxes != Vector2.Zero || frame.PadAxes != Vector2.Zero, steerableRun))
        {
            if (cursor.Hidden)
            {
                Raylib.HideCursor();
            }
            else
            {
                Raylib.ShowCursor();
            }
        }

        return frame with
        {
            TouchCount = touchCount,
            PrimaryPressed = pressed,
            PrimaryReleased = released,
            PointerPosition = canvas.ToCanvas(pointer),

            // A drag that leaves the window still steers from where the pointer is. Before raylib
            // has said where the pointer stands, it stands nowhere.
            PointerOutside = touchCount == 0 && !left.Pressed && (!pointerArrived || !Raylib.IsCursorOnScreen()),
        };
    }
}
