using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>
/// Reads the keyboard and the pad through the bindings into a <see cref="ControlFrame"/>, and
/// keeps which device the player used last. The stick steps through menus too: pushed past half
/// way it steps once, and again only after it has come back under a third.
/// </summary>
public sealed class ControlReader(IKeyboard keyboard, IGamepad pad)
{
    private const float StickStep = 0.5f;
    private const float StickRest = 0.3f;

    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();
    private static readonly GamepadButton[] PadButtons = [.. Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown)];

    private int stickX;
    private int stickY;

    public InputDevice Device { get; private set; } = InputDevice.Keyboard;

    public IGamepad Pad => pad;

    /// <param name="mouseUsed">The mouse moved or clicked this frame.</param>
    public ControlFrame Read(ControlBindings bindings, bool mouseUsed)
    {
        keyboard.BeginFrame();
        pad.BeginFrame();
        var padOn = pad.IsAvailable;
        uint down = 0;
        uint pressed = 0;
        foreach (var action in Actions)
        {
            var binding = bindings[action];
            var bit = ControlFrame.Bit(action);
            if (KeyDown(binding.Key) || KeyDown(binding.AlternateKey) || (padOn && binding.Pad != GamepadButton.Unknown && pad.IsDown(binding.Pad)))
            {
                down |= bit;
            }

            if (KeyPressed(binding.Key) || KeyPressed(binding.AlternateKey) || (padOn && binding.Pad != GamepadButton.Unknown && pad.IsPressed(binding.Pad)))
            {
                pressed |= bit;
            }
        }

        var firstKey = KeyboardKey.Null;
        var anyKey = false;
        for (var key = keyboard.NextPressed(); key != KeyboardKey.Null; key = keyboard.NextPressed())
        {
            firstKey = firstKey == KeyboardKey.Null ? key : firstKey;
            anyKey |= !IsWindowKey(bindings, key);
        }

        var firstButton = GamepadButton.Unknown;
        if (padOn)
        {
            foreach (var button in PadButtons)
            {
                if (pad.IsPressed(button))
                {
                    firstButton = button;
                    break;
                }
            }
        }

        var stick = padOn ? pad.LeftStick : Vector2.Zero;
        var frame = new ControlFrame { Down = down, Pressed = pressed };
        var stepX = StickEdge(stick.X, ref stickX);
        var stepY = StickEdge(stick.Y, ref stickY);
        UpdateDevice(firstKey != KeyboardKey.Null, firstButton != GamepadButton.Unknown || stick.Length() > StickStep, mouseUsed);
        return frame with
        {
            StepX = Math.Clamp(Step(frame, ControlAction.MoveRight, ControlAction.MoveLeft) + stepX, -1, 1),
            StepY = Math.Clamp(Step(frame, ControlAction.MoveUp, ControlAction.MoveDown) + stepY, -1, 1),
            EscapePressed = keyboard.IsPressed(KeyboardKey.Escape),
            KeyPressed = firstKey,
            PadPressed = firstButton,
            AnyPressed = anyKey || firstButton != GamepadButton.Unknown,
            Stick = stick,
            Device = Device,
            PadName = padOn ? pad.Name : "",
        };
    }

    /// <summary>Keys that work the window, not the game: they do not count as "any key" for the game.</summary>
    private static bool IsWindowKey(ControlBindings bindings, KeyboardKey key) =>
        ControlBindings.ReservedKey(key) is not null
        || bindings.ActionOf(key) is ControlAction.Settings or ControlAction.Fullscreen or ControlAction.FrameReadout or ControlAction.Pause;

    private static int Step(in ControlFrame frame, ControlAction forward, ControlAction backward) =>
        (frame.WasPressed(forward) ? 1 : 0) - (frame.WasPressed(backward) ? 1 : 0);

    /// <summary>+1 or −1 on the frame the stick crosses half way; it must come back under a third to step again.</summary>
    private static int StickEdge(float value, ref int held)
    {
        if (held != 0)
        {
            if (MathF.Abs(value) < StickRest || Math.Sign(value) != held)
            {
                held = 0;
            }

            return 0;
        }

        if (MathF.Abs(value) >= StickStep)
        {
            held = Math.Sign(value);
            return held;
        }

        return 0;
    }

    private void UpdateDevice(bool keyboardUsed, bool padUsed, bool mouseUsed)
    {
        if (padUsed)
        {
            Device = InputDevice.Gamepad;
        }
        else if (keyboardUsed)
        {
            Device = InputDevice.Keyboard;
        }
        else if (mouseUsed)
        {
            Device = InputDevice.Mouse;
        }
    }

    private bool KeyDown(KeyboardKey key) => key != KeyboardKey.Null && keyboard.IsDown(key);

    private bool KeyPressed(KeyboardKey key) => key != KeyboardKey.Null && keyboard.IsPressed(key);
}
