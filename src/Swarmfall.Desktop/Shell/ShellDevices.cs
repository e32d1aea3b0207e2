/*
 * Gathers one frame's input into a ShellInput, with the pointer turned into canvas units to match
 * the overlay boxes. Read is meant to run once per frame, since raylib's pressed checks hold only
 * for the frame of the press. The focus state is the only thing kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Shell;

/// <summary>Reads the window's own keys, the pad's menu buttons, the pointer and the focus into a <see cref="ShellInput"/>.</summary>
public sealed class ShellDevices
{
    private const int Gamepad = 0;

    private bool wasFocused = true;

    /// <param name="watchFocus">False for scripted runs, where a window behind others must not pause.</param>
    public ShellInput Read(CanvasTransform canvas, bool watchFocus)
    {
        var focused = Raylib.IsWindowFocused();
        // True only on the read where focus goes, not while it stays away. The state below is
        // updated even when unwatched, so a later watched read reports no old loss.
        var focusLost = watchFocus && wasFocused && !focused;
        wasFocused = focused;
        // Down counts +1, as row indexes grow downwards; up and down together cancel to 0.
        var up = Raylib.IsKeyPressed(KeyboardKey.Up) || Raylib.IsKeyPressed(KeyboardKey.W) || Pad(GamepadButton.LeftFaceUp);
        var down = Raylib.IsKeyPressed(KeyboardKey.Down) || Raylib.IsKeyPressed(KeyboardKey.S) || Pad(GamepadButton.LeftFaceDown);
        return new ShellInput
        {
            Escape = Raylib.IsKeyPressed(KeyboardKey.Escape),
            PadStart = Pad(GamepadButton.MiddleRight),
            PadBack = Pad(GamepadButton.RightFaceRight),
            OpenSettings = Raylib.IsKeyPressed(KeyboardKey.F1),
            Vertical = (down ? 1 : 0) - (up ? 1 : 0),
            Horizontal = MenuKeys.Navigate(),
            Confirm = MenuKeys.Confirm(),
            Pointer = canvas.ToCanvas(Raylib.GetMousePosition()),
            PointerMoved = Raylib.GetMouseDelta() != Vector2.Zero,
            Clicked = Raylib.IsMouseButtonPressed(MouseButton.Left),
            FocusLost = focusLost,
            ToggleFullscreen = Raylib.IsKeyPressed(KeyboardKey.F11),
            ToggleReadout = Raylib.IsKeyPressed(KeyboardKey.F3),
        };
    }

    private static bool Pad(GamepadButton button) =>
        Raylib.IsGamepadAvailable(Gamepad) && Raylib.IsGamepadButtonPressed(Gamepad, button);
}
