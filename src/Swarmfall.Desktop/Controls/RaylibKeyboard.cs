using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>The window's keyboard, through raylib.</summary>
public sealed class RaylibKeyboard : IKeyboard
{
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();
}
