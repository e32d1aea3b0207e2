using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The arena's level-up cards: the icon slots, the chooser with its dim panel and twelve cards, the
/// stats panel with its toggle, and the developer weapon panel.
/// </summary>
public static class ArenaAugments
{
    public const string IconsName = "Augment Icons";

    /// <summary>
    /// The developer panel's scene-load opening takes three copies and leaves its handlers on them;
    /// with six, the first opening from outside takes three fresh copies and switches on only what it shows.
    /// </summary>
    public const int ButtonPoolSize = 6;

    public static readonly Rgba ChooserDim = new(0.02f, 0.03f, 0.06f, 0.78f);

    /// <summary>
    /// Builds everything and returns the chooser, active, so it makes the run's first offer. The
    /// level-up opens it (<see cref="PlayerLevelManager.augmentChooser"/>) while it <see cref="AugmentChooser.HasOffers"/>.
    /// </summary>
    /// <param name="moreActiveCards">Builds further weapon cards under the chooser's object; they join the first offer's range.</param>
    /// <param name="signatureWeapon">The launcher whose card the run starts chosen, or null to start unarmed.</param>
    public static AugmentChooser Build(
        World world,
        WeaponLaunchers weapons,
        PlayerHealth playerHealth,
        Entity tapToResume,
        CharType type = CharType.mage,
        Func<Entity, IEnumerable<Entity>>? moreActiveCards = null,
        Behaviour? signatureWeapon = null)
    {
        var icons = world.Create(IconsName);
        var (activeIcons, passiveIcons) = AugmentIconSlots.Build(icons);

        var chooserObject = world.Create("Augment Chooser", AugmentChooser.ChooserTag);
        chooserObject.Add(new Panel { Size = new Vector2(1920f, 1080f), Color = ChooserDim });
        var chooser = chooserObject.Add(new AugmentChooser
        {
            type = type,
            tapToResume = tapToResume,
            activeAugmentIcons = activeIcons,
            passiveAugmentIcons = passiveIcons,
        });
        chooserObject.Add(new CardKeyPicker { chooser = chooser });

        // Weapon cards head the offer list; the first offer draws among them only.
        List<Entity> actives =
        [
            CardWidgets.Build(chooserObject, new AAClosest(), CardLooks.Closest, weapons.Closest),
            CardWidgets.Build(chooserObject, new AATorus { torus = weapons.Torus }, CardLooks.Torus, weapons.Torus),
        ];
        if (moreActiveCards is not null)
        {
            actives.AddRange(moreActiveCards(chooserObject));
        }

        List<Entity> passives =
        [
            CardWidgets.Build(chooserObject, new PACoolDown(), CardLooks.CoolDown),
            CardWidgets.Build(chooserObject, new PACritChange(), CardLooks.CritChance),
            CardWidgets.Build(chooserObject, new PACritDamage(), CardLooks.CritDamage),
            CardWidgets.Build(chooserObject, new PADamageReduction(), CardLooks.DamageReduction),
            CardWidgets.Build(chooserObject, new PAMaxHealth { pHealth = playerHealth }, CardLooks.MaxHealth),
            CardWidgets.Build(chooserObject, new PAPickRange(), CardLooks.PickRange),
            CardWidgets.Build(chooserObject, new PAProjectileCoutn { torus = weapons.Torus }, CardLooks.Projectile),
            CardWidgets.Build(chooserObject, new PARadius { torus = weapons.Torus }, CardLooks.Radius),
            CardWidgets.Build(chooserObject, new PARegen { playerHealth = playerHealth }, CardLooks.Regen),
            CardWidgets.Build(chooserObject, new PASpeed(), CardLooks.Speed),
        ];
        chooser.signatureCard = signatureWeapon is null ? null : actives.Find(card => card.Get<CardPress>()?.weapon == signatureWeapon);
        chooser.activeAmount = actives.Count;
        chooser.startingAugments = [.. actives];
        chooser.availableAugments = [.. actives, .. passives];
        chooser.everyAugment = [.. actives, .. passives];

        // Made after the chooser, so it draws above the chooser's dim panel.
        var statsPanel = AugmentStatsPanel.Build(world);
        icons.Add(new StatsPanelToggle { chooser = chooserObject, panel = statsPanel });
        icons.Add(new DeveloperPanelKey());

        world.Create("Augment Manager").Add(new AugmentManager
        {
            torus = weapons.Torus,
            closestShooter = weapons.Closest,

            // All false: the scene-load opening then records nothing, and its closing sets every flag,
            // so the first opening from outside records the eight numbers and shows its buttons.
            // Authored true, the scene load would fill the table and no opening would ever show one.
            availableAugments = [.. Enumerable.Repeat(false, AugmentManager.WeaponNumbers)],
        });
        return chooser;
    }

    /// <summary>The developer panel's button pool, to be added to the arena's pools.</summary>
    public static Pools.Pool ButtonPool() => new(AugmentManager.ButtonPoolTag, ManagerButton(), ButtonPoolSize);

    /// <summary>Opens or closes the developer weapon panel (<see cref="DeveloperPanelKey"/>); found while switched off, as its object stays active.</summary>
    public static void ToggleWeaponPanel(World world)
    {
        if (world.FindComponent<AugmentManager>() is not { } panel)
        {
            return;
        }

        if (panel.Enabled)
        {
            panel.SwitchOff();
        }
        else
        {
            panel.Open();
        }
    }

    /// <summary>The highlighted card while cards are offered, for the front end to mark; null otherwise.</summary>
    public static Entity? HighlightedCard(World world) => world.FindComponent<CardKeyPicker>()?.Highlighted;

    private static EntityTemplate ManagerButton() => new(AugmentManager.ButtonPoolTag, button =>
    {
        button.Add(new Button { Size = new Vector2(220f, 160f), Color = Rgba.FromBytes(70, 110, 170) });
        button.CreateChild("Number").Add(new Label { FontSize = 60f, Size = new Vector2(200f, 80f), Color = Rgba.White });
    }, active: false);
}
