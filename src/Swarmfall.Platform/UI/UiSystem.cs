using Swarmfall.Platform.Input;

namespace Swarmfall.Platform.UI;

/// <summary>The widgets of the loaded scene: press hit-testing and delivery, and the on-screen sticks.</summary>
public sealed class UiSystem
{
    /// <summary>Phase 1: decides whether this frame's press lands on a widget and feeds the sticks.</summary>
    internal void ReadInput(InputState input)
    {
    }

    /// <summary>Phase 4: runs the press handlers of the button pressed this frame.</summary>
    internal void DeliverPresses()
    {
    }

    internal void Clear()
    {
    }
}
