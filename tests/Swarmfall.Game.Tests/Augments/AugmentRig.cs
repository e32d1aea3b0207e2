using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Augments;

/// <summary>
/// The arena's cards as the arena builds them, with the player (pick sphere, health, level,
/// movement), the HUD's overlay, the two weapons and the developer panel's pool; no enemies. The
/// first frame has run, so the first offer is showing.
/// </summary>
internal sealed class AugmentRig
{
    public AugmentRig(Action<AugmentChooser>? author = null, PreferenceStore? preferences = null)
    {
        var built = new TestArena()
            .Layers()
            .Pools(_ => [ArenaAugments.ButtonPool()])
            .Hud()
            .Player(at: new Vector3(0f, 1f, 0f))
            .Levels()
            .Weapons()
            .Chooser()
            .Then((_, b) => author?.Invoke(b.Chooser!))
            .Build(preferences: preferences, firstFrame: true);
        Test = built.Test;
        Chooser = built.Chooser!;
        Player = built.Player;
        Health = built.Health!;
        Levels = built.Levels!;
        Weapons = built.Weapons!;
        Overlay = built.Hud!.TapToResume;
    }

    public GameTestEngine Test { get; }

    public AugmentChooser Chooser { get; }

    public Entity Player { get; }

    public PlayerHealth Health { get; }

    public PlayerLevelManager Levels { get; }

    public WeaponLaunchers Weapons { get; }

    public Entity Overlay { get; }

    public float TimeScale => Test.Engine.Clock.TimeScale;

    public T Card<T>() where T : AugmentCard => Chooser.everyAugment.Select(e => e.Get<T>()).Single(c => c is not null)!;

    public Entity CardObject<T>() where T : AugmentCard => Card<T>().Entity;

    public IEnumerable<Entity> VisibleCards => Chooser.everyAugment.Where(c => c.IsActive);

    /// <summary>Opens the chooser as a level-up does, if it is closed.</summary>
    public void LevelUp()
    {
        if (!Chooser.Entity.IsActive)
        {
            Levels.LevelUp();
        }
    }

    /// <summary>
    /// Presses <paramref name="card"/> through its button, as a click would. The draw is random, so
    /// a card the offer did not show is shown first, as if it had been drawn.
    /// </summary>
    public void Press(Entity card)
    {
        LevelUp();
        card.SetActive(true);
        Assert.True(card.Get<Button>()!.Press());
    }

    public void Press<T>(int times = 1) where T : AugmentCard
    {
        for (var i = 0; i < times; i++)
        {
            Press(CardObject<T>());
        }
    }

    public void RunFrame(InputFrame input) => Test.Host.RunFrame(input);
}
