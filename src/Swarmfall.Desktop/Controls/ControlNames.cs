/*
 * Turns actions, keys and pad buttons into text by switching over their enum values. Caption, Key
 * and Pad give the labels meant for people, while FileName gives the spelling that ControlsJson
 * both writes and looks up when it parses. ControlsJson stores keys and buttons by their plain
 * enum names, so a label here can be reworded without touching saved settings. Renaming a
 * ControlAction member, by contrast, changes the name a settings file must use.
 */
using System.Text;
using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>How actions, keys and pad buttons are named on screen and in the settings file.</summary>
public static class ControlNames
{
    /// <summary>Shown in a slot with nothing bound.</summary>
    public const string Unbound = "-";

    /// <summary>
    /// The last arm stands for the frame readout and also catches any value without an arm of its
    /// own, so a newly added action shows that caption until it gets one here.
    /// </summary>
    public static string Caption(ControlAction action) => action switch
    {
        ControlAction.MoveUp => "Move up",
        ControlAction.MoveDown => "Move down",
        ControlAction.MoveLeft => "Move left",
        ControlAction.MoveRight => "Move right",
        ControlAction.Confirm => "Confirm",
        ControlAction.Back => "Back",
        ControlAction.Pause => "Pause",
        ControlAction.StatsPanel => "Stats panel",
        ControlAction.FirstCard => "First card",
        ControlAction.SecondCard => "Second card",
        ControlAction.ThirdCard => "Third card",
        ControlAction.Settings => "Settings",
        ControlAction.Fullscreen => "Fullscreen",
        _ => "Frame rate readout",
    };

    /// <summary>The action's member name in the settings file: its name with a small first letter.</summary>
    public static string FileName(ControlAction action)
    {
        // MoveUp becomes "moveUp"; only the first letter changes, and the invariant culture keeps
        // the result the same on every system.
        var name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>
    /// Digit keys have their ASCII codes as values, so the cast to char gives the digit itself.
    /// Keypad digits are counted from Kp0: Kp7 is 7 past it, giving "Keypad 7". Other keypad keys
    /// lose their "Kp" prefix, so KpEnter reads "Keypad enter".
    /// </summary>
    public static string Key(KeyboardKey key) => key switch
    {
        KeyboardKey.Null => Unbound,
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)key).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => "Keypad " + (char)('0' + (key - KeyboardKey.Kp0)),
        KeyboardKey.Up or KeyboardKey.Down or KeyboardKey.Left or KeyboardKey.Right => key + " arrow",
        KeyboardKey.Apostrophe => "'",
        KeyboardKey.Comma => ",",
        KeyboardKey.Minus => "-",
        KeyboardKey.Period => ".",
        KeyboardKey.Slash => "/",
        KeyboardKey.Semicolon => ";",
        KeyboardKey.Equal => "=",
        KeyboardKey.LeftBracket => "[",
        KeyboardKey.Backslash => "\\",
        KeyboardKey.RightBracket => "]",
        KeyboardKey.Grave => "`",
        KeyboardKey.Escape => "Esc",
        _ when key.ToString().StartsWith("Kp", StringComparison.Ordinal) => "Keypad " + Words(key.ToString()[2..]).ToLowerInvariant(),
        _ => Words(key.ToString()),
    };

    /// <summary>
    /// Unknown has no arm, so an empty pad slot falls through to the unbound mark.
    /// </summary>
    public static string Pad(GamepadButton button) => button switch
    {
        GamepadButton.LeftFaceUp => "D-pad up",
        GamepadButton.LeftFaceRight => "D-pad right",
        GamepadButton.LeftFaceDown => "D-pad down",
        GamepadButton.LeftFaceLeft => "D-pad left",
        GamepadButton.RightFaceUp => "Top button (Y)",
        GamepadButton.RightFaceRight => "Right button (B)",
        GamepadButton.RightFaceDown => "Bottom button (A)",
        GamepadButton.RightFaceLeft => "Left button (X)",
        GamepadButton.LeftTrigger1 => "Left bumper",
        GamepadButton.LeftTrigger2 => "Left trigger",
        GamepadButton.RightTrigger1 => "Right bumper",
        GamepadButton.RightTrigger2 => "Right trigger",
        GamepadButton.MiddleLeft => "Select",
        GamepadButton.Middle => "Guide button",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.LeftThumb => "Left stick press",
        GamepadButton.RightThumb => "Right stick press",
        _ => Unbound,
    };

    /// <summary>"LeftShift" as "Left shift", "PageUp" as "Page up".</summary>
    private static string Words(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            // The first letter keeps its capital, and digits pass through unchanged, so "F11"
            // stays "F11".
            if (i > 0 && char.IsUpper(c))
            {
                text.Append(' ').Append(char.ToLowerInvariant(c));
            }
            else
            {
                text.Append(c);
            }
        }

        return text.ToString();
    }
}
