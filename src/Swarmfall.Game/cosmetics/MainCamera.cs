using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Cosmetics;

/// <summary>Finds the scene's main camera among its roots and their children.</summary>
public static class MainCamera
{
    public static CameraView? In(World world)
    {
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetInChildren<CameraView>() is { IsMain: true } view)
            {
                return view;
            }
        }

        return null;
    }
}
