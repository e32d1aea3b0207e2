using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Ui;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop;

/// <summary>
/// Reads the mouse, touches, keyboard and first gamepad into the frame's input. The cursor hides
/// while steering by keys or pad and shows again as soon as the mouse moves.
/// </summary>
public sealed class DeviceInput
{
    private const int Gamepad = 0;

    private bool cursorHidden;
    private int lastTouchCount;

    /// <param name="canvas">The UI transform, for pointer positions in canvas units.</param>
    /// <param name="heldKeys">Scripted direction keys that replace the keyboard, or null.</param>
    public InputFrame Read(CanvasTransform canvas, Vector2? heldKeys)
    {
        var touches = Raylib.GetTouchPointCount();
        var mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        var touchCount = Math.Max(touches, mouseHeld ? 1 : 0);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (touchCount > 0 && lastTouchCount == 0);
        lastTouchCount = touchCount;

        var pointer = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var keys = heldKeys ?? ReadKeys();
        var pad = ReadPad();
        UpdateCursor(keys != Vector2.Zero || pad != Vector2.Zero);

        return new InputFrame
        {
            TouchCount = touchCount,
            PrimaryPressed = pressed,
            PointerPosition = canvas.ToCanvas(pointer),
            KeyAxes = keys,
            PadAxes = pad,
            AnyButtonPressed = AnyKeyOrButtonPressed(),
            DigitPressed = MenuKeys.Digit(),
            NavigatePressed = MenuKeys.Navigate(),
            ConfirmPressed = MenuKeys.Confirm(),
        };
    }

    /// <summary>Any key or pad button went down this frame, leaving out the window's own function keys.</summary>
    private static bool AnyKeyOrButtonPressed()
    {
        var any = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            any |= !MenuKeys.IsWindowKey((KeyboardKey)key);
        }

        return any || MenuKeys.AnyPadButton();
    }

    private static Vector2 ReadKeys()
    {
        var x = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        var axes = new Vector2(x, y);

        // A diagonal is as fast as a straight line.
        return axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
    }

    private static float Axis(KeyboardKey letter, KeyboardKey arrow) =>
        Raylib.IsKeyDown(letter) || Raylib.IsKeyDown(arrow) ? 1f : 0f;

    private static Vector2 ReadPad()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            return Vector2.Zero;
        }

        // raylib's stick y points down; the game's points up.
        var stick = new Vector2(
            Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));

        // The raw deflection: the on-screen stick applies the dead zone.
        return stick;
    }

    private void UpdateCursor(bool steeringWithoutMouse)
    {
        if (Raylib.GetMouseDelta() != Vector2.Zero)
        {
            if (cursorHidden)
            {
                Raylib.ShowCursor();
                cursorHidden = false;
            }
        }
        else if (steeringWithoutMouse && !cursorHidden)
        {
            Raylib.HideCursor();
            cursorHidden = true;
        }
    }
}
