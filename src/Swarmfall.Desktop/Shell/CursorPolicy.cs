namespace Swarmfall.Desktop.Shell;

/// <summary>
/// Whether the mouse cursor shows: it hides while a run is steered with the keys or a pad, and
/// comes back as soon as the mouse moves, or when anything is there to point at (a menu, cards,
/// an overlay).
/// </summary>
public sealed class CursorPolicy
{
    public bool Hidden { get; private set; }

    /// <param name="mouseMoved">The mouse moved this frame.</param>
    /// <param name="steeringWithoutMouse">The keys or the pad steer this frame.</param>
    /// <param name="steerableRun">A run is in play with nothing to point at.</param>
    /// <returns>True when the cursor must change.</returns>
    public bool Update(bool mouseMoved, bool steeringWithoutMouse, bool steerableRun)
    {
        var hidden = Hidden;
        if (mouseMoved || !steerableRun)
        {
            hidden = false;
        }
        else if (steeringWithoutMouse)
        {
            hidden = true;
        }

        var changed = hidden != Hidden;
        Hidden = hidden;
        return changed;
    }
}
