using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tweens;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The end panels' "Play again": a new run with the same character, loaded behind the loading screen
/// as the menu's start does. A button authored at scale 0 scales in when its panel first opens.
/// </summary>
public sealed class PlayAgain : Behaviour
{
    public StartGame? startGame;
    public Button? button;

    public void Again() => startGame?.LoadLevel(World.BuildIndex);

    protected override void OnCreated()
    {
        button ??= Entity.Get<Button>();
        if (button is null)
        {
            return;
        }

        button.Pressed += Again;
        if (button.Scale < 1f)
        {
            Engine.Tweens.ScaleWidget(button, 1f, 0.3f).SetEase(Ease.InSine).SetDelay(0.3f);
        }
    }
}
