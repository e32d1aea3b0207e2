/*
 * Builds the window input that the shell tests feed in, one value per frame, from key words or
 * from points on the canvas.
 */
using System.Numerics;
using Swarmfall.Desktop.Shell;

namespace Swarmfall.Desktop.Tests.Shell;

/// <summary>Frames of window input written as words: "esc down confirm" is three frames.</summary>
public static class ShellKeys
{
    /// <summary>
    /// An unknown word throws, so a typing slip in a test cannot pass as an idle frame, which is
    /// what "none" stands for.
    /// </summary>
    public static ShellInput Key(string word) => word switch
    {
        "esc" => new ShellInput { Escape = true },
        "start" => new ShellInput { Pause = true },
        "b" => new ShellInput { Back = true },
        "f1" => new ShellInput { OpenSettings = true },
        "f3" => new ShellInput { ToggleReadout = true },
        "f11" => new ShellInput { ToggleFullscreen = true },
        "up" => new ShellInput { Vertical = -1 },
        "down" => new ShellInput { Vertical = 1 },
        "left" => new ShellInput { Horizontal = -1 },
        "right" => new ShellInput { Horizontal = 1 },
        "confirm" => new ShellInput { Confirm = true },
        "focus" => new ShellInput { FocusLost = true },
        "none" => default,
        _ => throw new ArgumentException($"No key '{word}'.", nameof(word)),
    };

    /// <summary>
    /// The words are turned into input lazily, so a bad word throws only when the loop reaches it,
    /// after the earlier frames have run. Extra spaces add no frames.
    /// </summary>
    public static IEnumerable<ShellInput> Frames(string words) =>
        words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Key);

    /// <summary>A click as short as a tap: down and up within the frame.</summary>
    public static ShellInput ClickAt(Vector2 point) => new() { Pointer = point, PointerMoved = true, Clicked = true, Released = true };

    public static ShellInput HoverAt(Vector2 point) => new() { Pointer = point, PointerMoved = true };

    public static Vector2 Centre(CanvasBox box) => new(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
}
