using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The piercing rays' objects in the arena, their card and the pool of light rays.</summary>
public static class ArenaRays
{
    public const string PiercingLauncherName = "Piercing Launcher";
    public const string LightningRayName = "Lightning Ray";

    /// <summary>
    /// A volley holds at most 1 + 3 rays (three extra-projectile cards; the piercing card never
    /// raises the count) and a ray lives 0.3 s, while volleys come at least 2.5 s apart (ten
    /// cooldown cards halve the 5 s). So 4 copies are never taken again while out; 6 leave room.
    /// </summary>
    public const int PiercingPoolSize = 6;

    /// <summary>
    /// Sets up both rays at the player, switched off: the piercing launcher on a child of the player,
    /// so its rays start wherever the player stands, and the lightning beam on an object that keeps to
    /// the player's position but not its turning, so the beam holds its direction while it is on.
    /// </summary>
    public static RaysLaunchers Build(World world, Entity player)
    {
        var launcher = player.CreateChild(PiercingLauncherName);
        var piercing = launcher.Add(new PiercingProjectile { Enabled = false });

        var rayObject = world.Create(LightningRayName);
        rayObject.LocalPosition = player.Position;

        // FollowPlayer sits one unit below the player plus its offset: exactly at the player here.
        rayObject.Add(new FollowPlayer { offset = Vector3.UnitY });
        var beam = world.Spawn(RaysTemplates.LightningBeam(), parent: rayObject);
        var ray = rayObject.Add(new RayActivator { Enabled = false, ray = beam.Require<LightningRay>(), rays = beam });
        var raysSwitch = rayObject.Add(new RaysSwitch { Enabled = false, launchers = [piercing, ray] });
        return new RaysLaunchers(piercing, ray, raysSwitch);
    }

    /// <summary>The light rays' pool, to be appended to the arena's.</summary>
    public static IEnumerable<Pools.Pool> Pools()
    {
        yield return new Pools.Pool(PiercingProjectile.PoolTag, RaysTemplates.PiercingRay(), PiercingPoolSize);
    }

    /// <summary>
    /// The piercing card under the chooser; its first press switches both rays on, before its upgrade
    /// step, and gives the lightning ray an icon slot of its own beside the arrow's. Built at once, so
    /// reading the result twice cannot make a second card.
    /// </summary>
    public static IEnumerable<Entity> Cards(Entity chooserObject, RaysLaunchers launchers)
    {
        var card = CardWidgets.Build(chooserObject, new AAPiercing(), RaysCardLooks.Piercing, launchers.Switch);
        var button = card.Require<AugmentButton>();
        button.companionIcon = RaysCardLooks.LightningRay.Icon;
        button.companionTint = RaysCardLooks.LightningRay.Tint;
        return [card];
    }
}
