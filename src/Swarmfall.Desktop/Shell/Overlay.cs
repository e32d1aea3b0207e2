namespace Swarmfall.Desktop.Shell;

/// <summary>The window's own menu drawn over the scene; while one is open the scene stands still.</summary>
public enum Overlay
{
    None,

    /// <summary>Over a run in the arena: Resume, Settings, Quit to menu.</summary>
    Pause,

    Settings,

    /// <summary>From the settings: every action's keys and pad button, to rebind.</summary>
    Controls,

    /// <summary>From the settings: flashing, shake, the colour-blind palette, the UI scale and the player's outline.</summary>
    Accessibility,

    /// <summary>Over the main menu: "Quit Swarmfall?" Yes or No.</summary>
    QuitQuestion,

    /// <summary>Over a paused run, from its Quit to menu: end the run, or keep playing.</summary>
    EndRunQuestion,

    /// <summary>Over a new save's first run as it opens: how to play, put away by any key, click or pad button.</summary>
    Hint,
}
