using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The menu's "how to play" line, naming the keys that steer as they are bound now: the front end
/// sets <see cref="Keys"/> when the bindings change, and every line shown follows within a frame.
/// </summary>
public sealed class SteerHint : Behaviour
{
    public const string DefaultKeys = "WASD, the arrows";

    public Label? label;

    private string? shown;

    /// <summary>The steering keys in words ("WASD, the arrows"), or "" when none is bound.</summary>
    public static string Keys { get; set; } = DefaultKeys;

    public static string Text(string keys) => keys.Length == 0
        ? "Move with a gamepad stick or by dragging the mouse. Weapons fire on their own."
        : $"Move with {keys}, a gamepad stick or by dragging the mouse. Weapons fire on their own.";

    protected override void OnCreated() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        var keys = Keys;
        if (label is not null && !ReferenceEquals(keys, shown))
        {
            shown = keys;
            label.Text = Text(keys);
        }
    }
}
