using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>Shows the loading panel four seconds after the scene starts.</summary>
public sealed class LoadingBarOpener : Behaviour
{
    public const float Delay = 4f;

    public Entity? loadingPanel;

    public void LoadingScreen() => loadingPanel?.SetActive(true);

    protected override void OnCreated() => CallLater(nameof(LoadingScreen), Delay);
}
