using Raylib_cs;
using Swarmfall.Desktop.Controls;

namespace Swarmfall.Desktop.Tests.Controls;

/// <summary>A keyboard for tests: keys held until let go, and keys tapped for one frame.</summary>
public sealed class FakeKeyboard : IKeyboard
{
    private readonly HashSet<KeyboardKey> held = [];
    private readonly List<KeyboardKey> pressed = [];
    private int next;

    public void Hold(KeyboardKey key)
    {
        if (held.Add(key))
        {
            pressed.Add(key);
        }
    }

    public void Release(KeyboardKey key) => held.Remove(key);

    /// <summary>Goes down on the next frame read and is let go after it.</summary>
    public void Tap(KeyboardKey key) => pressed.Add(key);

    /// <summary>Ends the frame: taps are over.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        next = 0;
    }

    public void BeginFrame()
    {
    }

    public bool IsDown(KeyboardKey key) => held.Contains(key) || pressed.Contains(key);

    public bool IsPressed(KeyboardKey key) => pressed.Contains(key);

    public KeyboardKey NextPressed() => next < pressed.Count ? pressed[next++] : KeyboardKey.Null;
}
