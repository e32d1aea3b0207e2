using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>Shows the loading panel four seconds after the scene starts, or at once on a click, key or pad button.</summary>
public sealed class LoadingBarOpener : Behaviour
{
    public const float Delay = 4f;

    public Entity? loadingPanel;

    public void LoadingScreen() => loadingPanel?.SetActive(true);

    protected override void OnCreated() => CallLater(nameof(LoadingScreen), Delay);

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.PrimaryPressed || input.AnyButtonPressed)
        {
            LoadingScreen();
        }
    }
}
