using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The overlay that holds the run paused after a card is chosen: every frame without a touch it
/// keeps the time scale at 0; a touch, a click, or any key or pad button resumes the run. The press
/// that chose the card counts too, whatever it came from: the click that let go over the card
/// resumes at once, and a key or pad button that picked the card does the same, so one press picks
/// and play goes on.
/// </summary>
public sealed class TapToResume : Behaviour
{
    private bool shownByAPress;

    protected override void OnEnabled()
    {
        var input = Engine.Input;
        shownByAPress = input.TouchCount > 0 || input.PrimaryPressed || input.PrimaryReleased || input.AnyButtonPressed;
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (shownByAPress || input.TouchCount > 0 || input.PrimaryPressed || input.AnyButtonPressed)
        {
            shownByAPress = false;
            Engine.Clock.TimeScale = 1f;
            Entity.SetActive(false);
            return;
        }

        Engine.Clock.TimeScale = 0f;
    }
}
