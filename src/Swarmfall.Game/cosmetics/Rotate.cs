using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Cosmetics;

/// <summary>Turns its object a quarter turn about the vertical axis the first time it is enabled.</summary>
public sealed class Rotate : Behaviour
{
    private bool turned;

    protected override void OnEnabled()
    {
        if (turned)
        {
            return;
        }

        turned = true;
        Entity.Rotation = Rotations.Yaw(90f);
    }
}
