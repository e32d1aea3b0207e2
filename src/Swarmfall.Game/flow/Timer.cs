using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>The run clock: a bar that fills over 1200 seconds of run time and the whole seconds in a label.</summary>
public sealed class Timer : Behaviour
{
    public const float RunSeconds = 1200f;

    public ProgressBar? progress;
    public Label? time;

    // Counted in whole ticks: adding 0.02 to a float sixty thousand times would drift from the
    // run's own timeline, which reaches the boss at exactly 1200 seconds.
    private long elapsedTicks;
    private int shownSeconds = -1;

    protected override void OnCreated()
    {
        if (progress is not null)
        {
            progress.Max = RunSeconds;
            progress.Value = 0f;
        }

        Show(0);
    }

    protected override void OnPhysicsStep()
    {
        if (progress is null)
        {
            return;
        }

        elapsedTicks += GameClock.ToTicks(Clock.DeltaTime);
        progress.Value = GameClock.ToSeconds(elapsedTicks);
        Show((int)MathF.Round(progress.Value, MidpointRounding.ToEven));
    }

    private void Show(int seconds)
    {
        if (seconds == shownSeconds || time is null)
        {
            return;
        }

        shownSeconds = seconds;
        time.Text = NumberText.Of(seconds);
    }
}
