using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Blasts;

/// <summary>
/// The arena's chooser with the falling weapons' cards joined as the arena joins them, their
/// launchers at the player and their real pools; no enemies. The first offer is showing.
/// </summary>
internal sealed class BlastCardRig
{
    public BlastCardRig()
    {
        var built = new TestArena()
            .ResetRun()
            .Layers()
            .Pools(_ => [ArenaAugments.ButtonPool(), .. ArenaBlasts.Pools()])
            .Hud()
            .Player(at: new Vector3(0f, 1f, 0f))
            .Levels()
            .Then((world, b) => Launchers = ArenaBlasts.Build(world, b.Player))
            .Weapons()
            .Chooser(chooser => ArenaBlasts.Cards(chooser, Launchers))
            .Build(firstFrame: true);
        Test = built.Test;
        Chooser = built.Chooser!;
        Levels = built.Levels!;
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; }

    public PlayerLevelManager Levels { get; }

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
