using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Rays;

/// <summary>
/// The arena's chooser with the piercing card joined to the weapon cards, the rays built at a player
/// with health and levels, and the light rays' pool; no enemies. The first offer is showing.
/// </summary>
internal sealed class RaysCardRig
{
    public RaysCardRig()
    {
        Test = new GameTestEngine(world =>
        {
            GameLayers.Configure(world.Engine.Physics.Layers);
            world.Create("Pools").Add(new Pools { pools = [.. ArenaRays.Pools(), ArenaAugments.ButtonPool()] });
            var hud = ArenaHud.Build(world);
            var player = world.Create("Player", "Player");
            player.LocalPosition = new Vector3(0f, 1f, 0f);
            var pick = player.Add(new SphereVolume { Radius = ArenaScene.PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
            var health = player.Add(new PlayerHealth { healthBar = hud.HealthBar });
            Levels = player.Add(new PlayerLevelManager { col = pick, levelSlider = hud.LevelBar, levelText = hud.LevelText });
            player.Add(new PlayerMovement());
            Rays = ArenaRays.Build(world, player);
            var weapons = ArenaWeapons.Build(world, player);
            Chooser = ArenaAugments.Build(world, weapons, health, hud.TapToResume, moreActiveCards: chooser => ArenaRays.Cards(chooser, Rays));
            Levels.augmentChooser = Chooser;
        });
        Test.Host.RunFrame();
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; private set; } = null!;

    public PlayerLevelManager Levels { get; private set; } = null!;

    public RaysLaunchers Rays { get; private set; } = null!;

    public AAPiercing Card => CardPressing.Find<AAPiercing>(Chooser);

    /// <summary>Presses the card through its button as a click would, opening the chooser and showing the card first.</summary>
    public void Press() => CardPressing.Press(Chooser, Levels, Card);
}
