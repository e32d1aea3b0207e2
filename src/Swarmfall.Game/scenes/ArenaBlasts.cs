using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The falling weapons in the arena: their launchers at the player, their pools and their cards.</summary>
public static class ArenaBlasts
{
    /// <summary>
    /// Volleys reach 3 + 3 orbs at least 1.4 s apart (2.8 s halved), and an orb is done at most about
    /// 2.1 s after its launch (its flight meets the floor within 1.1 s, then 1 s to go back). So at
    /// most two volleys, 12 orbs, are ever out; 18 keep every copy out of use until all its calls
    /// have come due.
    /// </summary>
    public const int OrbPoolSize = 18;

    /// <summary>
    /// Volleys reach 3 + 3 meteors at least 1.5 s apart (3 s halved), and a meteor is done at most
    /// 3.2 s after its launch (the 1.2 s fall, then 2 s). Three volleys, 18 meteors, can be out at
    /// once; 24 leave room.
    /// </summary>
    public const int MeteorPoolSize = 24;

    /// <summary>
    /// Volleys reach 3 + 3 strikes at least 0.6 s apart (1.2 s halved), and a strike is done about
    /// 2.22 s after its launch (live after 0.1 s, the floor a step later, the blast 0.1 s after, then
    /// 2 s). Four volleys, 24 strikes, can be out at once; 30 leave room.
    /// </summary>
    public const int StrikePoolSize = 30;

    /// <summary>
    /// Puts the three launchers on children of the player, so every volley leaves from where the
    /// player stands; each is switched off until its card's first press.
    /// </summary>
    public static BlastsLaunchers Build(World world, Entity player)
    {
        var bombeli = player.CreateChild("Bombeli Launcher").Add(new BombeliProjectile { Enabled = false });
        var meteor = player.CreateChild("Meteor Launcher").Add(new MeteorSpawner { Enabled = false });
        var lightning = player.CreateChild("Lightning Launcher").Add(new LightningSpawner { Enabled = false });
        return new BlastsLaunchers(bombeli, meteor, lightning);
    }

    /// <summary>The falling weapons' pools, to be appended to the arena's.</summary>
    public static IEnumerable<Pools.Pool> Pools()
    {
        yield return new Pools.Pool(BombeliProjectile.PoolTag, BlastsTemplates.Orb(), OrbPoolSize);
        yield return new Pools.Pool(MeteorSpawner.PoolTag, BlastsTemplates.Meteor(), MeteorPoolSize);
        yield return new Pools.Pool(LightningSpawner.PoolTag, BlastsTemplates.Strike(), StrikePoolSize);
    }

    /// <summary>The three weapon cards under the chooser's object, each switching its launcher on at its first press.</summary>
    /// <remarks>Built at once, not lazily: enumerating the result twice must not make the cards twice.</remarks>
    public static IEnumerable<Entity> Cards(Entity chooserObject, BlastsLaunchers launchers) =>
    [
        CardWidgets.Build(chooserObject, new AABombeli(), BlastsCardLooks.Bombeli, launchers.Bombeli),
        CardWidgets.Build(chooserObject, new AAMeteor(), BlastsCardLooks.Meteor, launchers.Meteor),
        CardWidgets.Build(chooserObject, new AALightningStrike(), BlastsCardLooks.Lightning, launchers.Lightning),
    ];
}
