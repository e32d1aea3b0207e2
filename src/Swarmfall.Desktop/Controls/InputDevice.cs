namespace Swarmfall.Desktop.Controls;

/// <summary>The device the player used last.</summary>
public enum InputDevice
{
    Keyboard,
    Mouse,
    Gamepad,
}
