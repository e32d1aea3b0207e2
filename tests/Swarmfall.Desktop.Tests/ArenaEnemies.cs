using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests;

/// <summary>The enemies in play in a scene, for the tests that fill an arena.</summary>
internal static class ArenaEnemies
{
    public static List<Entity> Active(World world)
    {
        var found = new List<Enemy>();
        foreach (var root in world.Roots)
        {
            root.GetAllInChildren(found);
        }

        return [.. found.Select(e => e.Entity)];
    }
}
