using Raylib_cs;

namespace Swarmfall.Desktop;

/// <summary>The keys and pad buttons that work menus: digits pick, left and right move, Enter confirms.</summary>
public static class MenuKeys
{
    private const int Gamepad = 0;

    private static readonly KeyboardKey[] Digits =
    [
        KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Three, KeyboardKey.Four, KeyboardKey.Five,
        KeyboardKey.Six, KeyboardKey.Seven, KeyboardKey.Eight, KeyboardKey.Nine,
    ];

    private static readonly KeyboardKey[] PadDigits =
    [
        KeyboardKey.Kp1, KeyboardKey.Kp2, KeyboardKey.Kp3, KeyboardKey.Kp4, KeyboardKey.Kp5,
        KeyboardKey.Kp6, KeyboardKey.Kp7, KeyboardKey.Kp8, KeyboardKey.Kp9,
    ];

    /// <summary>The digit 1 to 9 pressed this frame, or 0.</summary>
    public static int Digit()
    {
        for (var i = 0; i < Digits.Length; i++)
        {
            if (Raylib.IsKeyPressed(Digits[i]) || Raylib.IsKeyPressed(PadDigits[i]))
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>−1 for left, +1 for right (arrows, A and D, the pad's d-pad), pressed this frame; else 0.</summary>
    public static int Navigate()
    {
        var left = Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressed(KeyboardKey.A) || PadPressed(GamepadButton.LeftFaceLeft);
        var right = Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressed(KeyboardKey.D) || PadPressed(GamepadButton.LeftFaceRight);
        return (right ? 1 : 0) - (left ? 1 : 0);
    }

    public static bool Confirm() =>
        Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)
        || Raylib.IsKeyPressed(KeyboardKey.Space) || PadPressed(GamepadButton.RightFaceDown);

    public static bool AnyPadButton()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad))
        {
            return false;
        }

        for (var button = GamepadButton.LeftFaceUp; button <= GamepadButton.RightThumb; button++)
        {
            if (Raylib.IsGamepadButtonPressed(Gamepad, button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Keys that belong to the window (settings, readout, fullscreen, screenshots, pausing), not to the game.</summary>
    public static bool IsWindowKey(KeyboardKey key) =>
        key is KeyboardKey.F1 or KeyboardKey.F3 or KeyboardKey.F11 or KeyboardKey.F12 or KeyboardKey.Escape;

    private static bool PadPressed(GamepadButton button) =>
        Raylib.IsGamepadAvailable(Gamepad) && Raylib.IsGamepadButtonPressed(Gamepad, button);
}
