using Swarmfall.Desktop.Settings;

namespace Swarmfall.Desktop.Rendering;

/// <summary>The player's choices in how the arena is drawn: softer flashes, a colour-blind palette, an outline round the player.</summary>
public readonly record struct LookStyle(bool ReducedFlashing, ColorVision Vision, bool PlayerOutline)
{
    public static LookStyle Of(GameSettings settings) => new(settings.ReducedFlashing, settings.ColorVision, settings.PlayerOutline);
}
