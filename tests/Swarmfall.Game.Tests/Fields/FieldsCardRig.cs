using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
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
        var built = new TestArena()
            .Layers()
            .Pools(_ => [ArenaAugments.ButtonPool()])
            .Hud()
            .Player(at: new Vector3(0f, 1f, 0f))
            .Levels(movement: false)
            .Then((world, b) => Fields = ArenaFields.Build(world, b.Player))
            .Weapons()
            .Chooser(c => ArenaFields.Cards(c, Fields))
            .Build(firstFrame: true);
        Test = built.Test;
        Chooser = built.Chooser!;
        Levels = built.Levels!;
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; }

    public PlayerLevelManager Levels { get; }

    public FieldsLaunchers Fields { get; private set; } = null!;

    public T Card<T>() where T : AugmentCard => CardPressing.Find<T>(Chooser);

    /// <summary>Presses the card through its button as a click would, showing it first if the offer did not draw it.</summary>
    public void Press<T>() where T : AugmentCard => CardPressing.Press(Chooser, Levels, Card<T>());
}
