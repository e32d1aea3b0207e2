using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Diagnostics;

/// <summary>Counts of what the loaded scene holds, for reports at exit.</summary>
public static class SceneCensus
{
    /// <summary>Objects with the tag that are active in the scene, children included.</summary>
    public static int CountActive(World? world, string tag)
    {
        if (world is null)
        {
            return 0;
        }

        var count = 0;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            count += CountActive(roots[i], tag);
        }

        return count;
    }

    private static int CountActive(Entity entity, string tag)
    {
        if (!entity.IsActive)
        {
            return 0;
        }

        var count = entity.Tag == tag ? 1 : 0;
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            count += CountActive(children[i], tag);
        }

        return count;
    }
}
