using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>The keyboard as the controls read it, so tests and scripts can stand in for it.</summary>
public interface IKeyboard
{
    /// <summary>Called once at the start of every frame, before any reading.</summary>
    void BeginFrame();

    bool IsDown(KeyboardKey key);

    /// <summary>The key went down this frame.</summary>
    bool IsPressed(KeyboardKey key);

    /// <summary>The next key that went down this frame, in order, or <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressed();
}
