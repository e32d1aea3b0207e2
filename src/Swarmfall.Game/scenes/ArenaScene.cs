using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The arena, where a run takes place. Objects are listed in the order they come to life.</summary>
public static class ArenaScene
{
    public const float TileSize = 2f;
    public const float FloorExtent = 240f;

    /// <summary>The player's position is its centre, one unit above the floor, like every enemy's.</summary>
    public const float PlayerHeight = 1f;

    /// <summary>
    /// Where the camera sits relative to the player's feet: high and far enough back that, through
    /// <see cref="FieldOfViewDegrees"/> at 16:9, the floor shows every way to more than the fastest
    /// enemy covers in <see cref="WarningSeconds"/> (see <see cref="SightReach"/>), while the
    /// view's far corners stay inside the spawner's ring, so enemies still come in out of sight.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0f, 28f, -9f);

    /// <summary>The camera's vertical field of view.</summary>
    public const float FieldOfViewDegrees = 45f;

    /// <summary>How long the fastest enemy is in view before it reaches a player standing still.</summary>
    public const float WarningSeconds = 2.5f;

    /// <summary>How far from a standing player the floor must show in every direction.</summary>
    public static float SightReach => WarningSeconds * EnemyTemplates.All.Max(tier => tier.Speed);

    /// <summary>How close a gem or pickup must come to be collected.</summary>
    public const float PickRadius = 2.5f;

    public static void Build(World world)
    {
        var setup = RunRules.Begin(world.Engine);
        GameLayers.Configure(world.Engine.Physics.Layers);

        var pools = world.Create("Pools").Add(new Pools
        {
            pools = [.. ArenaPools.Create(), .. ArenaWeapons.Pools(), .. ArenaRays.Pools(), .. ArenaBlasts.Pools(), .. ArenaFields.Pools(), .. ArenaPickups.Pools(), ArenaAugments.ButtonPool()],
        });
        world.Create("UI Manager").Add(new UIManager());
        var joystick = world.Create("Joystick").Add(new Joystick());
        var hud = ArenaHud.Build(world);

        // The run's character type, authored from the menu's choice (or the daily run's): it picks
        // the stored damage bonus the run starts with and how the player looks.
        var type = setup.Character;
        var player = BuildPlayer(world, joystick, hud, type);
        var weapons = ArenaWeapons.Build(world, player);
        pools.closest = weapons.Closest;
        var rays = ArenaRays.Build(world, player);
        var blasts = ArenaBlasts.Build(world, player);
        var fields = ArenaFields.Build(world, player);
        var boss = ArenaBoss.Build(world, player);
        ArenaPickups.Build(world, player);
        var health = player.Require<PlayerHealth>();
        var chooser = ArenaAugments.Build(
            world,
            weapons,
            health,
            hud.TapToResume,
            type,
            moreActiveCards: chooserObject =>
            [
                .. ArenaRays.Cards(chooserObject, rays),
                .. ArenaFields.Cards(chooserObject, fields),
                .. ArenaBlasts.Cards(chooserObject, blasts),
            ],
            signatureWeapon: SignatureWeapons.LauncherFor(type, weapons, rays));
        player.Require<PlayerLevelManager>().augmentChooser = chooser;
        ArenaHud.BuildReadout(world, hud, health, chooser);
        WireWeaponPanel(world.FindComponent<AugmentManager>()!, rays, blasts, fields);
        var clock = ArenaClock.Build(world);

        // The end panels last, so they draw over every other widget.
        health.deathPanel = ArenaHud.BuildDeathPanel(world).Entity;
        RunSummaryWidgets.Build(health.deathPanel, clock);
        var winPanel = ArenaBoss.BuildWinPanel(world).Entity;
        RunSummaryWidgets.Build(winPanel, clock);
        boss.Require<Boss>().winPanel = winPanel;

        // Play again loads a new run behind a loading screen of the arena's own, made last so it covers the panels.
        var loader = world.Create("Run Loader").Add(new StartGame());
        var bossBar = boss.Require<Boss>().bossHealthBar!.Entity;
        EndPanelControls.Build(health.deathPanel, loader, scaleIn: true, bossBar);
        EndPanelControls.Build(winPanel, loader, scaleIn: false, bossBar);
        (loader.loadingScreen, loader.loadingSlider) = MenuWidgets.LoadingScreen(world);
        BuildFloor(world, player);
        BuildCamera(world);
        BuildSpawner(world).boss = boss;
    }

    private static Entity BuildPlayer(World world, Joystick joystick, HudWidgets hud, CharType type)
    {
        var player = world.Create("Player", "Player");
        player.LocalPosition = new Vector3(0f, PlayerHeight, 0f);
        player.Add(new Body { Mass = 20f });
        player.Add(new CapsuleVolume { Radius = 0.5f, Height = 2f, Layer = GameLayers.Player });
        player.Add(new AnimationController());
        var pick = player.Add(new SphereVolume { Radius = PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
        player.Add(new PlayerMovement { joystick = joystick, type = type });
        player.Add(new PlayerHealth
        {
            healthBar = hud.HealthBar,
            fill = hud.HealthFill,
            type = type,
        });
        var levelUp = player.Add(new ParticleBurst { Count = 40, Color = ArenaHud.Gold, Speed = 7f, Lifetime = 0.9f, Size = 0.22f });
        player.Add(new PlayerLevelManager { col = pick, levelSlider = hud.LevelBar, levelText = hud.LevelText, levelUpEffects = [levelUp] });
        CharacterLooks.Dress(player, type);

        var launcher = player.CreateChild("Launcher");
        launcher.Add(new ClosestProjectile { Enabled = false });
        return player;
    }

    private static void BuildFloor(World world, Entity player)
    {
        var floor = world.Create("Floor", "Ground");
        floor.Add(new BoxVolume
        {
            Size = new Vector3(FloorExtent, 1f, FloorExtent),
            Center = new Vector3(0f, -0.5f, 0f),
            Layer = GameLayers.Ground,
        });
        floor.Add(new Follow { target = player, snap = TileSize });
        floor.Add(new ShapeLook
        {
            Shape = LookShape.TiledFloor,
            Size = new Vector3(FloorExtent, 1f, FloorExtent),
            Offset = new Vector3(0f, -0.5f, 0f),
            TileSize = TileSize,
            Color = Rgba.FromBytes(64, 70, 84),
            AccentColor = Rgba.FromBytes(54, 59, 71),
        });
    }

    /// <summary>The developer weapon panel switches weapons on by number; the torus and nearest shot it has already.</summary>
    private static void WireWeaponPanel(AugmentManager panel, RaysLaunchers rays, BlastsLaunchers blasts, FieldsLaunchers fields)
    {
        panel.multiArrow = fields.MultiArrow;
        panel.nova = fields.Nova;
        panel.freezingArrow = fields.FreezingProjectile;
        panel.piercingArrow = rays.Piercing;
        panel.bombeliArrow = blasts.Bombeli;

        // Weapon 7 is switched on by making its object active: the holy field, which deals damage constantly.
        panel.constantDPS = fields.HolyField.Entity;
    }

    private static EnemySpawner BuildSpawner(World world)
    {
        // The spawn ring follows the player: FollowPlayer's offset cancels its one unit down.
        var spawner = world.Create("Enemy Spawner");
        spawner.Add(new FollowPlayer { offset = Vector3.UnitY });
        return spawner.Add(new EnemySpawner());
    }

    private static void BuildCamera(World world)
    {
        var camera = world.Create("Main Camera");
        camera.LocalPosition = CameraOffset;
        camera.LocalRotation = Rotations.Look(-CameraOffset + (Vector3.UnitY * PlayerHeight));
        camera.Add(new CameraView { FieldOfViewDegrees = FieldOfViewDegrees });
        camera.Add(new FollowPlayer { offset = CameraOffset });
    }
}
