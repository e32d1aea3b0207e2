using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Scenes;

/// <summary>The arena's widgets that the player's components and the chooser are wired to.</summary>
public sealed record HudWidgets(
    ProgressBar LevelBar,
    Label LevelText,
    ProgressBar HealthBar,
    Entity HealthFill,
    ImageWidget OverHeal,
    Entity TapToResume);
