using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The weapons' objects in the arena and the pools their shots come from.</summary>
public static class ArenaWeapons
{
    public const string LauncherName = "Launcher";

    /// <summary>
    /// The launcher fires at most one arrow every 0.15 s, however big the volley, and an arrow's
    /// last pending "Die" can come 2.5 s after its shot (a hit just before its 2 s run out). 17
    /// copies keep every copy out of use until all its calls have come due; 20 leave room.
    /// </summary>
    public const int ArrowPoolSize = 20;

    /// <summary>
    /// Sets up the weapons at the player: the nearest-enemy launcher on the player's "Launcher"
    /// child (made here if the scene has none) and the torus owner at the player's position, both
    /// switched off until their cards are first pressed.
    /// </summary>
    public static WeaponLaunchers Build(World world, Entity player)
    {
        var launcher = player.FindChild(LauncherName) ?? player.CreateChild(LauncherName);
        var closest = launcher.Get<ClosestProjectile>() ?? launcher.Add(new ClosestProjectile { Enabled = false });

        var torusObject = world.Create("Torus");
        torusObject.LocalPosition = player.Position;
        var torus = torusObject.Add(new TorusAttack { Enabled = false, orbTemplate = WeaponTemplates.TorusOrb(), player = player });
        return new WeaponLaunchers(closest, torus);
    }

    /// <summary>The weapons' pools, to be appended to the arena's.</summary>
    public static IEnumerable<Pools.Pool> Pools()
    {
        yield return new Pools.Pool(ClosestProjectile.ArrowPoolTag, WeaponTemplates.Arrow(), ArrowPoolSize);
    }
}
