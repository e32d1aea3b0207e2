using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>Loads another scene once this one has started, after an optional pause in real time.</summary>
public sealed class LoadSceneOnStart : Behaviour
{
    public int buildIndex;
    public float delaySeconds;

    protected override void OnStarted()
    {
        if (delaySeconds <= 0f)
        {
            Engine.LoadScene(buildIndex);
            return;
        }

        StartRoutine(LoadAfterDelay());
    }

    private IEnumerator<Platform.Time.Wait> LoadAfterDelay()
    {
        yield return Platform.Time.Wait.RealSeconds(delaySeconds);
        Engine.LoadScene(buildIndex);
    }
}
