using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop.Launch;

/// <summary>For scripted runs: presses 1 while cards are offered and any key while the run waits for a tap.</summary>
public static class AutoPick
{
    public static InputFrame Adjust(Engine engine, InputFrame frame)
    {
        if (engine.World is not { } world)
        {
            return frame;
        }

        if (world.FindComponent<AugmentChooser>() is { OfferedCards.Count: > 0 })
        {
            return frame with { DigitPressed = 1 };
        }

        // Found only while its overlay is shown.
        return world.FindComponent<TapToResume>() is not null ? frame with { AnyButtonPressed = true } : frame;
    }
}
