using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>
/// The window's keyboard, through raylib. A key tapped so fast that it went down and up between
/// two frames shows in raylib's queue of pressed keys but not in its key state, so a key counts
/// as pressed when either says so.
/// </summary>
public sealed class RaylibKeyboard : IKeyboard
{
    private const int QueueLength = 16;

    private readonly KeyboardKey[] queued = new KeyboardKey[QueueLength];
    private int count;
    private int next;

    public void BeginFrame()
    {
        count = 0;
        next = 0;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null && count < QueueLength; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            queued[count++] = key;
        }
    }

    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key) || Queued(key);

    public bool IsPressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Queued(key);

    public KeyboardKey NextPressed() => next < count ? queued[next++] : KeyboardKey.Null;

    private bool Queued(KeyboardKey key)
    {
        for (var i = 0; i < count; i++)
        {
            if (queued[i] == key)
            {
                return true;
            }
        }

        return false;
    }
}
