using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Blasts;

/// <summary>
/// The arena's chooser with the falling weapons' cards joined as the arena joins them, their
/// launchers at the player and their real pools; no enemies. The first offer is showing.
/// </summary>
internal sealed class BlastCardRig
{
    public BlastCardRig()
    {
        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());
        PlayerLevelManager.playerLevel = 1;
        Test = new GameTestEngine(world =>
        {
            GameLayers.Configure(world.Engine.Physics.Layers);
            world.Create("Pools").Add(new Pools { pools = [ArenaAugments.ButtonPool(), .. ArenaBlasts.Pools()] });
            var hud = ArenaHud.Build(world);
            var player = world.Create("Player", "Player");
            player.LocalPosition = new Vector3(0f, 1f, 0f);
            var pick = player.Add(new SphereVolume { Radius = ArenaScene.PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
            var health = player.Add(new PlayerHealth { healthBar = hud.HealthBar });
            Levels = player.Add(new PlayerLevelManager { col = pick, levelSlider = hud.LevelBar, levelText = hud.LevelText });
            player.Add(new PlayerMovement());
            Launchers = ArenaBlasts.Build(world, player);
            Chooser = ArenaAugments.Build(
                world,
                ArenaWeapons.Build(world, player),
                health,
                hud.TapToResume,
                moreActiveCards: chooser => ArenaBlasts.Cards(chooser, Launchers));
            Levels.augmentChooser = Chooser;
        });
        Test.Host.RunFrame();
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; private set; } = null!;

    public PlayerLevelManager Levels { get; private set; } = null!;

    public BlastsLaunchers Launchers { get; private set; } = null!;

    public ActiveAugmentCard Card(Blast blast) => blast switch
    {
        Blast.Orb => Find<AABombeli>(),
        Blast.Meteor => Find<AAMeteor>(),
        _ => Find<AALightningStrike>(),
    };

    /// <summary>Presses the card through its button, as a click would, showing it first if the offer did not draw it.</summary>
    public void Press(AugmentCard card) => CardPressing.Press(Chooser, Levels, card);

    private T Find<T>() where T : AugmentCard => CardPressing.Find<T>(Chooser);
}
