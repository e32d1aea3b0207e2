using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Ui;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop;

/// <summary>
/// Reads the mouse, touches, keyboard and first gamepad into the frame's input, and shows or hides
/// the cursor as <see cref="CursorPolicy"/> says.
/// </summary>
public sealed class DeviceInput
{
    private const int Gamepad = 0;

    private readonly CursorPolicy cursor = new();
    private int lastTouchCount;

    /// <summary>
    /// Reads the devices; call every frame, also while the game stands still, so a button held
    /// over a pause is not taken for a new press afterwards.
    /// </summary>
    /// <param name="canvas">The UI transform, for pointer positions in canvas units.</param>
    /// <param name="heldKeys">Scripted direction keys that replace the keyboard, or null.</param>
    /// <param name="steerableRun">A run is in play with nothing to point at, so the cursor may hide.</param>
    public InputFrame Read(CanvasTransform canvas, Vector2? heldKeys, bool steerableRun)
    {
        var touches = Raylib.GetTouchPointCount();
        var mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        var touchCount = Math.Max(touches, mouseHeld ? 1 : 0);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (touchCount > 0 && lastTouchCount == 0);
        lastTouchCount = touchCount;

        var pointer = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var keys = heldKeys ?? ReadKeys();
        var pad = ReadPad();
        if (cursor.Update(Raylib.GetMouseDelta() != Vector2.Zero, keys != Vector2.Zero || pad != Vector2.Zero, steerableRun))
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
}
