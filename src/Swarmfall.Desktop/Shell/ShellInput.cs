using System.Numerics;

namespace Swarmfall.Desktop.Shell;

/// <summary>The window's own keys and the pointer for one frame, as the overlays read them.</summary>
public readonly record struct ShellInput
{
    public bool Escape { get; init; }

    /// <summary>The pad's Start button: pauses a run and closes the pause menu.</summary>
    public bool PadStart { get; init; }

    /// <summary>The pad's B button: steps back out of an overlay.</summary>
    public bool PadBack { get; init; }

    /// <summary>F1: opens the settings from the main menu or the pause menu.</summary>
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

    /// <summary>The window lost the keyboard focus this frame.</summary>
    public bool FocusLost { get; init; }

    public bool ToggleFullscreen { get; init; }

    public bool ToggleReadout { get; init; }
}
