using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Ui;

namespace Swarmfall.Desktop.Shell;

/// <summary>Adds the pointer and the window's focus to the bound keys and pad buttons, as a <see cref="ShellInput"/>.</summary>
public sealed class ShellDevices
{
    private bool wasFocused = true;

    /// <param name="watchFocus">False for scripted runs, where a window behind others must not pause.</param>
    /// <param name="clicked">The left button went down this frame (<see cref="DeviceInput.Clicked"/>).</param>
    /// <param name="released">The left button came up this frame (<see cref="DeviceInput.Released"/>).</param>
    public ShellInput Read(CanvasTransform canvas, bool watchFocus, in ControlFrame controls, float seconds, bool clicked, bool released)
    {
        var focused = Raylib.IsWindowFocused();
        var focusLost = watchFocus && wasFocused && !focused;
        wasFocused = focused;
        return controls.Shell() with
        {
            Pointer = canvas.ToCanvas(Raylib.GetMousePosition()),
            PointerMoved = Raylib.GetMouseDelta() != Vector2.Zero,
            Clicked = clicked,
            Released = released,
            FocusLost = focusLost,
            Seconds = seconds,
        };
    }
}
