using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The overlay that holds the run paused after a card is chosen: every frame without a touch it
/// keeps the time scale at 0; a touch, a click, or any key or pad button resumes the run.
/// </summary>
public sealed class TapToResume : Behaviour
{
    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.TouchCount > 0 || input.PrimaryPressed || input.AnyButtonPressed)
        {
            Engine.Clock.TimeScale = 1f;
            Entity.SetActive(false);
            return;
        }

        Engine.Clock.TimeScale = 0f;
    }
}
