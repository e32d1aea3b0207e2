using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Scenes;

/// <summary>The nova, the two directional launchers and the two standing fields at the player, their pools and cards.</summary>
public static class ArenaFields
{
    /// <summary>Pause after each straight arrow: two a second.</summary>
    public const float MultiArrowCoolDown = 0.5f;

    /// <summary>Pause after each frost bolt: the eight directions come round every two seconds.</summary>
    public const float FreezingCoolDown = 0.25f;

    /// <summary>
    /// Each launcher fires one shot per cooldown, whatever the passive projectile count. A straight
    /// arrow never goes back by itself, so its copy is taken again after 6 × 0.5 s = 3 s, some 60
    /// units out and long off screen.
    /// </summary>
    public const int DirectionalArrowPoolSize = 6;

    /// <summary>
    /// A frost bolt's "Die" comes 2 s after its shot; with 10 copies at one every 0.25 s a copy is
    /// taken again only after 2.5 s, so a stale "Die" never cuts the next flight short (8 would tie).
    /// </summary>
    public const int FreezingArrowPoolSize = 10;

    /// <summary>
    /// Builds the weapons at <paramref name="player"/>, all switched off: the nova, kept under the
    /// player by its quake follower; the two launchers and the two fields as the player's children,
    /// so they travel with it. The fields' objects stay inactive until their switches are enabled.
    /// </summary>
    public static FieldsLaunchers Build(World world, Entity player)
    {
        var novaObject = world.Create("Nova");
        novaObject.LocalPosition = player.Position - Vector3.UnitY;
        novaObject.Add(new QuakeFollow { player = player });
        var nova = novaObject.Add(new ArcherNova { Enabled = false });
        var novaArea = FieldsTemplates.Nova(nova);

        var multiArrow = player.CreateChild("Multi Arrow").Add(new MultiArrow { Enabled = false, coolDown = MultiArrowCoolDown });
        var freezing = player.CreateChild("Freezing Projectile").Add(new FreezingProjectile { Enabled = false, coolDown = FreezingCoolDown });

        var holyObject = player.CreateChild("Holy Field");
        FieldsTemplates.HolyField(holyObject);
        var holy = holyObject.Add(new PosionField());
        holyObject.SetActive(false);

        var frostObject = player.CreateChild("Frost Field");
        FieldsTemplates.FrostField(frostObject);
        var marks = frostObject.Add(new FrostMarks());
        for (var i = 0; i < FieldsTemplates.FrostShells; i++)
        {
            marks.shells.Add(world.Spawn(FieldsTemplates.FrostShell()));
        }

        var frost = frostObject.Add(new FrozenField { marks = marks });
        frostObject.SetActive(false);

        var switches = world.Create("Field Switches");
        var holySwitch = switches.Add(new ObjectSwitch { Enabled = false, target = holyObject });
        var frostSwitch = switches.Add(new ObjectSwitch { Enabled = false, target = frostObject });

        return new FieldsLaunchers(nova, novaArea, multiArrow, freezing, holy, holySwitch, frost, frostSwitch);
    }

    /// <summary>The straight arrows' and the frost bolts' pools, to be appended to the arena's.</summary>
    public static IEnumerable<Pools.Pool> Pools() =>
    [
        new Pools.Pool(MultiArrow.ArrowPoolTag, FieldsTemplates.DirectionalArrow(), DirectionalArrowPoolSize),
        new Pools.Pool(FreezingProjectile.ArrowPoolTag, FieldsTemplates.FreezingArrow(), FreezingArrowPoolSize),
    ];

    /// <summary>The nova's, the holy field's and the frost field's cards under <paramref name="chooserObject"/>, hidden.</summary>
    public static IEnumerable<Entity> Cards(Entity chooserObject, FieldsLaunchers launchers) =>
    [
        CardWidgets.Build(chooserObject, new AANova { nova = launchers.NovaArea }, FieldsCardLooks.Nova, launchers.Nova),
        CardWidgets.Build(chooserObject, new AAHolyField(), FieldsCardLooks.HolyField, launchers.HolyFieldSwitch),
        CardWidgets.Build(chooserObject, new AAFrost(), FieldsCardLooks.Frost, launchers.FrostFieldSwitch),
    ];
}
