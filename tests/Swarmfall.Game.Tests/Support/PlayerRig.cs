using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Support;

/// <summary>
/// The arena's player (body, capsule, pick sphere, health, level) with the real HUD widgets and
/// pools, and a stand-in for the card chooser that only notes when it is opened.
/// </summary>
internal sealed class PlayerRig
{
    public PlayerRig(PreferenceStore? preferences = null, float frameSeconds = 0.02f)
    {
        RunStartReset.Apply(CharType.mage, preferences ?? PreferenceStore.InMemory(), new DevLog());
        UIManager.enemiesKilled = 0;
        Test = new GameTestEngine(
            world =>
            {
                GameLayers.Configure(world.Engine.Physics.Layers);
                var launcher = world.Create("Launcher").Add(new ClosestProjectile { Enabled = false });
                world.Create("Pools").Add(new Pools { closest = launcher, pools = ArenaPools.Create() });
                world.Create("UI Manager").Add(new UIManager());
                Hud = ArenaHud.Build(world);
                var chooserObject = world.Create("Chooser");
                Chooser = chooserObject.Add(new ChooserStandIn { Enabled = false });
                chooserObject.SetActive(false);

                var player = world.Create("Player", "Player");
                player.LocalPosition = new Vector3(0f, 1f, 0f);
                player.Add(new Body { Mass = 20f });
                player.Add(new CapsuleVolume { Layer = GameLayers.Player });
                var pick = player.Add(new SphereVolume { Radius = ArenaScene.PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
                player.Add(new AnimationController());
                Health = player.Add(new PlayerHealth { healthBar = Hud.HealthBar, deathPanel = Hud.DeathPanelObject, fill = Hud.HealthFill });
                Burst = player.Add(new ParticleBurst());
                Levels = player.Add(new PlayerLevelManager
                {
                    col = pick,
                    levelSlider = Hud.LevelBar,
                    levelText = Hud.LevelText,
                    levelUpEffects = [Burst],
                    augmentChooser = Chooser,
                });
                Player = player;
            },
            preferences,
            frameSeconds);
        Test.Host.RunFrame();
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; private set; } = null!;

    public PlayerHealth Health { get; private set; } = null!;

    public PlayerLevelManager Levels { get; private set; } = null!;

    public ParticleBurst Burst { get; private set; } = null!;

    public ChooserStandIn Chooser { get; private set; } = null!;

    public HudWidgets Hud { get; private set; } = null!;

    public Entity Take(string poolTag, Vector3 at) => Pools.Instance!.SpawnFromPool(poolTag, at, Quaternion.Identity)!;

    /// <summary>A health or magnet pickup as the field would place it.</summary>
    public Entity Pickup(string tag, Vector3 at)
    {
        var pickup = Test.World.Create(tag, tag);
        pickup.Position = at;
        pickup.Add(new SphereVolume { Radius = 0.5f, IsTrigger = true, Layer = GameLayers.Pickup });
        return pickup;
    }

    /// <summary>Drops a gem right at the player, as a dying enemy would, and lets the frames run.</summary>
    public Entity DropGem(string tag = "Experience", float seconds = 0.06f)
    {
        var gem = Take(tag, Player.Position + new Vector3(0.5f, 0f, 0f));
        Test.Host.RunSeconds(seconds);
        return gem;
    }

    internal sealed class ChooserStandIn : Behaviour
    {
        public int Openings { get; private set; }

        protected override void OnEnabled() => Openings++;
    }
}
