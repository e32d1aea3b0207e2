using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;

namespace Swarmfall.Desktop.Shell;

/// <summary>The window's own keys and the pointer for one frame, as the overlays read them.</summary>
public readonly record struct ShellInput
{
    public bool Escape { get; init; }

    /// <summary>The pause key or pad button: pauses a run and closes the pause menu.</summary>
    public bool Pause { get; init; }

    /// <summary>The back key or pad button: steps back out of an overlay.</summary>
    public bool Back { get; init; }

    /// <summary>The settings key (F1): opens the settings from the main menu or the pause menu.</summary>
    public bool OpenSettings { get; init; }

    /// <summary>−1 up, +1 down, pressed this frame; else 0.</summary>
    public int Vertical { get; init; }

    /// <summary>−1 left, +1 right, pressed this frame; else 0.</summary>
    public int Horizontal { get; init; }

    public bool Confirm { get; init; }

    /// <summary>Pointer position in canvas units, origin at the top-left corner.</summary>
    public Vector2 Pointer { get; init; }

    public bool PointerMoved { get; init; }

    /// <summary>The primary button went down this frame.</summary>
    public bool Clicked { get; init; }

    /// <summary>The primary button came up this frame; with <see cref="Clicked"/>, it went down and up within the frame.</summary>
    public bool Released { get; init; }

    /// <summary>The window lost the keyboard focus this frame.</summary>
    public bool FocusLost { get; init; }

    public bool ToggleFullscreen { get; init; }

    public bool ToggleReadout { get; init; }

    /// <summary>The first key that went down this frame, for a rebinding; <see cref="KeyboardKey.Null"/> for none.</summary>
    public KeyboardKey KeyPressed { get; init; }

    /// <summary>The first pad button that went down this frame, for a rebinding; <see cref="GamepadButton.Unknown"/> for none.</summary>
    public GamepadButton PadPressed { get; init; }

    /// <summary>The device the player used last.</summary>
    public InputDevice Device { get; init; }

    /// <summary>The pad plugged in, or "".</summary>
    public string PadName { get; init; }

    /// <summary>The frame's real duration, for waits that must end on their own.</summary>
    public float Seconds { get; init; }
}
