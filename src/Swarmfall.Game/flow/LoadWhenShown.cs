using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>Starts loading the next scene once the object it sits on is first shown.</summary>
public sealed class LoadWhenShown : Behaviour
{
    public StartGame? startGame;

    protected override void OnStarted() => startGame?.LoadNextLevel();
}
