using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Shell;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop.Controls;

/// <summary>
/// The bound actions for one frame, read from the keyboard and the pad: which are held, which went
/// down, the menu steps, and what a rebinding would take (the first key and pad button pressed).
/// </summary>
public readonly record struct ControlFrame
{
    /// <summary>Bit per <see cref="ControlAction"/>: held this frame.</summary>
    public uint Down { get; init; }

    /// <summary>Bit per <see cref="ControlAction"/>: went down this frame.</summary>
    public uint Pressed { get; init; }

    /// <summary>A menu step left (−1) or right (+1) this frame: a direction pressed, or the stick pushed over.</summary>
    public int StepX { get; init; }

    /// <summary>A menu step down (−1) or up (+1) this frame.</summary>
    public int StepY { get; init; }

    public bool EscapePressed { get; init; }

    /// <summary>The first key that went down this frame, or <see cref="KeyboardKey.Null"/>.</summary>
    public KeyboardKey KeyPressed { get; init; }

    /// <summary>The first pad button that went down this frame, or <see cref="GamepadButton.Unknown"/>.</summary>
    public GamepadButton PadPressed { get; init; }

    /// <summary>A key (other than the window's own) or a pad button went down this frame.</summary>
    public bool AnyPressed { get; init; }

    public Vector2 Stick { get; init; }

    public InputDevice Device { get; init; }

    /// <summary>The pad plugged in, or "".</summary>
    public string PadName { get; init; }

    /// <summary>The bound direction keys and pad buttons held, as axes: x right, y up, a diagonal as long as a line.</summary>
    public Vector2 MoveAxes
    {
        get
        {
            var x = Held(ControlAction.MoveRight) - Held(ControlAction.MoveLeft);
            var y = Held(ControlAction.MoveUp) - Held(ControlAction.MoveDown);
            var axes = new Vector2(x, y);
            return axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
        }
    }

    /// <summary>The card key pressed (1 to 3), or 0.</summary>
    public int Card =>
        WasPressed(ControlAction.FirstCard) ? 1
        : WasPressed(ControlAction.SecondCard) ? 2
        : WasPressed(ControlAction.ThirdCard) ? 3
        : 0;

    public static uint Bit(ControlAction action) => 1u << (int)action;

    public bool IsDown(ControlAction action) => (Down & Bit(action)) != 0;

    public bool WasPressed(ControlAction action) => (Pressed & Bit(action)) != 0;

    /// <summary>What the game reads of the keys and the pad; the pointer is the window's to add.</summary>
    /// <param name="heldKeys">Scripted direction keys that replace the bound ones, or null.</param>
    public InputFrame Game(Vector2? heldKeys) => new()
    {
        KeyAxes = heldKeys ?? MoveAxes,
        PadAxes = Stick,
        AnyButtonPressed = AnyPressed,
        DigitPressed = Card,
        NavigatePressed = StepX,
        NavigateUpDown = StepY,
        ConfirmPressed = WasPressed(ControlAction.Confirm),
        BackPressed = WasPressed(ControlAction.Back) || EscapePressed,
        StatsPanelPressed = WasPressed(ControlAction.StatsPanel),
    };

    /// <summary>What the overlays read of the keys and the pad; the pointer and the focus are the window's to add.</summary>
    public ShellInput Shell() => new()
    {
        Escape = EscapePressed,
        Pause = WasPressed(ControlAction.Pause),
        Back = WasPressed(ControlAction.Back),
        OpenSettings = WasPressed(ControlAction.Settings),
        Vertical = -StepY,
        Horizontal = StepX,
        Confirm = WasPressed(ControlAction.Confirm),
        ToggleFullscreen = WasPressed(ControlAction.Fullscreen),
        ToggleReadout = WasPressed(ControlAction.FrameReadout),
        KeyPressed = KeyPressed,
        PadPressed = PadPressed,
        Device = Device,
        PadName = PadName ?? "",
    };

    private float Held(ControlAction action) => IsDown(action) ? 1f : 0f;
}
