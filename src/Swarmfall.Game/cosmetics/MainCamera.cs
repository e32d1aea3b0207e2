using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Cosmetics;

/// <summary>Finds the scene's main camera among its roots and their children.</summary>
public static class MainCamera
{
    public static CameraView? In(World world)
    {
        foreach (var root in world.Roots)
        {
            if (root.GetInChildren<CameraView>() is { IsMain: true } view)
            {
                return view;
            }
        }

        return null;
    }
}
