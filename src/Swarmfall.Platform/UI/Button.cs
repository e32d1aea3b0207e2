using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>
/// A pressable widget. A press runs its handlers in the order they were added; a button that is not
/// pressable looks dimmed and ignores presses (it still takes them, so they do not reach the stick).
/// </summary>
public sealed class Button : Widget
{
    private readonly List<Action> handlers = [];

    // Presses run over an array made when the handlers change, so a handler may add or remove
    // handlers (or press again) without disturbing the press in progress.
    private Action[] snapshot = [];
    private bool hovered;
    private bool held;

    public Button() => BlocksPresses = true;

    public bool IsPressable { get; set; } = true;

    /// <summary>
    /// The pointer rests on this button, nothing that takes presses lies over it there, and no
    /// press that began elsewhere is being held. Never while not pressable. Set as input is read.
    /// </summary>
    public bool IsHovered => hovered && IsPressable;

    /// <summary>The primary button went down on this button and is held, the pointer still on it.</summary>
    public bool IsHeld => held && IsPressable;

    /// <summary>Takes the keys' and the pad's focus first when its screen opens (the safe or usual choice).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Pressed by the back key while it can be reached: the answer No to a question.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Name of a picture drawn on the button, or null.</summary>
    public string? Icon { get; set; }

    /// <summary>Multiplied into the colour while the button is not pressable.</summary>
    public Rgba DimmedTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>The colour to draw: <see cref="Widget.Color"/>, dimmed when not pressable.</summary>
    public Rgba DisplayColor => IsPressable
        ? Color
        : new Rgba(Color.R * DimmedTint.R, Color.G * DimmedTint.G, Color.B * DimmedTint.B, Color.A * DimmedTint.A);

    public int PressHandlerCount => handlers.Count;

    /// <summary>Press handlers, run in subscription order; a handler added twice runs twice.</summary>
    public event Action? Pressed
    {
        add
        {
            if (value is not null)
            {
                handlers.Add(value);
                snapshot = [.. handlers];
            }
        }

        remove
        {
            if (value is not null && handlers.LastIndexOf(value) is var index and >= 0)
            {
                handlers.RemoveAt(index);
                snapshot = [.. handlers];
            }
        }
    }

    public void ClearPressHandlers()
    {
        handlers.Clear();
        snapshot = [];
    }

    /// <summary>Runs the handlers as a press would; false (and nothing runs) when not pressable or not shown.</summary>
    public bool Press()
    {
        if (!IsPressable || !IsActiveAndEnabled)
        {
            return false;
        }

        var pressing = snapshot;
        foreach (var handler in pressing)
        {
            handler();
        }

        return true;
    }

    internal void SetPointer(bool isHovered, bool isHeld)
    {
        hovered = isHovered;
        held = isHeld;
    }

    internal override void OnHidden() => SetPointer(false, false);
}
