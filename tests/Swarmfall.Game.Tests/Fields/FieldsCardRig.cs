using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Fields;

/// <summary>
/// The arena's cards with the nova's and the fields' joined as the arena joins them, the player and
/// the HUD's overlay; no enemies. The first frame has run, so the first offer is showing.
/// </summary>
internal sealed class FieldsCardRig
{
    public FieldsCardRig()
    {
        Test = new GameTestEngine(world =>
        {
            GameLayers.Configure(world.Engine.Physics.Layers);
            world.Create("Pools").Add(new Pools { pools = [ArenaAugments.ButtonPool()] });
            var hud = ArenaHud.Build(world);
            var player = world.Create("Player", "Player");
            player.LocalPosition = new Vector3(0f, 1f, 0f);
            var pick = player.Add(new SphereVolume { Radius = ArenaScene.PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
            var health = player.Add(new PlayerHealth { healthBar = hud.HealthBar });
            Levels = player.Add(new PlayerLevelManager { col = pick, levelSlider = hud.LevelBar, levelText = hud.LevelText });
            Fields = ArenaFields.Build(world, player);
            Chooser = ArenaAugments.Build(world, ArenaWeapons.Build(world, player), health, hud.TapToResume, moreActiveCards: c => ArenaFields.Cards(c, Fields));
            Levels.augmentChooser = Chooser;
        });
        Test.Host.RunFrame();
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; private set; } = null!;

    public PlayerLevelManager Levels { get; private set; } = null!;

    public FieldsLaunchers Fields { get; private set; } = null!;

    public T Card<T>() where T : AugmentCard => CardPressing.Find<T>(Chooser);

    /// <summary>Presses the card through its button as a click would, showing it first if the offer did not draw it.</summary>
    public void Press<T>() where T : AugmentCard => CardPressing.Press(Chooser, Levels, Card<T>());
}
