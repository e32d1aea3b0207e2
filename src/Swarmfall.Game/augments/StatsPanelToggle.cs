using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Augments;

/// <summary>
/// Shows the stats panel while the chooser is open, and during the run too while the player has
/// asked for it (the stats panel's key in the frame's input, or <see cref="Toggle"/>). It sits on an object that is always active, since
/// the panel and the chooser are not.
/// </summary>
public sealed class StatsPanelToggle : Behaviour
{
    public Entity? chooser;
    public Entity? panel;

    /// <summary>The player asked to see the panel during the run.</summary>
    public bool pinned;

    public void Toggle()
    {
        pinned = !pinned;
        Apply();
    }

    protected override void OnFrame()
    {
        if (Engine.Input.StatsPanelPressed)
        {
            Toggle();
        }
    }

    // After the frame's other work: a level-up opens the chooser in a delayed call, and the panel
    // comes up in that same frame.
    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        var show = pinned || chooser is { IsActive: true };
        if (panel is not null && panel.ActiveSelf != show)
        {
            panel.SetActive(show);
        }
    }
}
