using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>Loads the next scene in the background behind a loading screen whose bar follows the load.</summary>
public sealed class StartGame : Behaviour
{
    /// <summary>Progress the engine reports once the loading proper is over, just before the switch.</summary>
    public const float LoadedProgress = 0.9f;

    public Entity? loadingScreen;
    public ProgressBar? loadingSlider;

    private bool loading;

    public void LoadNextLevel() => LoadLevel(NextSceneIndex());

    /// <summary>
    /// The stored scene index when it names a scene, else the scene after this one: nothing in the
    /// game writes that key, so an index naming no scene comes from outside and counts as absent.
    /// </summary>
    public int NextSceneIndex()
    {
        var next = World.BuildIndex + 1;
        var stored = Engine.Preferences.GetInt(PreferenceKeys.CurrentLevelIndex, next);
        return stored >= 0 && stored < Engine.SceneCount ? stored : next;
    }

    /// <summary>Loads the scene of <paramref name="sceneIndex"/> behind the loading screen; a second call while one loads is ignored.</summary>
    public void LoadLevel(int sceneIndex)
    {
        if (loading)
        {
            return;
        }

        loading = true;
        StartRoutine(LoadAsycn(sceneIndex));
    }

    // Frame waits, so the bar moves on even while the time scale is 0 or crawling after a run.
    private IEnumerator<Wait> LoadAsycn(int sceneIndex)
    {
        var load = Engine.LoadSceneAsync(sceneIndex);
        loadingScreen?.SetActive(true);
        while (!load.IsDone)
        {
            if (loadingSlider is not null)
            {
                loadingSlider.Value = Math.Clamp(load.Progress / LoadedProgress, 0f, 1f);
            }

            yield return Wait.NextFrame;
        }
    }
}
