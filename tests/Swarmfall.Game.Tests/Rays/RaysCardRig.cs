using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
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
        var built = new TestArena()
            .Layers()
            .Pools(_ => [.. ArenaRays.Pools(), ArenaAugments.ButtonPool()])
            .Hud()
            .Player(at: new Vector3(0f, 1f, 0f))
            .Levels()
            .Then((world, b) => Rays = ArenaRays.Build(world, b.Player))
            .Weapons()
            .Chooser(chooser => ArenaRays.Cards(chooser, Rays))
            .Build(firstFrame: true);
        Test = built.Test;
        Chooser = built.Chooser!;
        Levels = built.Levels!;
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; }

    public PlayerLevelManager Levels { get; }

    public RaysLaunchers Rays { get; private set; } = null!;

    public AAPiercing Card => CardPressing.Find<AAPiercing>(Chooser);

    /// <summary>Presses the card through its button as a click would, opening the chooser and showing the card first.</summary>
    public void Press() => CardPressing.Press(Chooser, Levels, Card);
}
