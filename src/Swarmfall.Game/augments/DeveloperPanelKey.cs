using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Augments;

/// <summary>
/// Opens and closes the developer weapon panel when the frame's input carries its key (the front
/// end sets it only with developer tools on). It sits on an object that is always active, since
/// the panel switches itself off.
/// </summary>
public sealed class DeveloperPanelKey : Behaviour
{
    protected override void OnFrame()
    {
        if (Engine.Input.DeveloperPanelPressed)
        {
            ArenaAugments.ToggleWeaponPanel(World);
        }
    }
}
