using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Support;

/// <summary>
/// The real arena with its spawner held back, so tests place enemies, gems and pickups
/// themselves, played by the mage (who starts with the nearest shot). The first card offer is put
/// away unchosen and the run unpaused.
/// </summary>
internal sealed class PlayerRig
{
    public PlayerRig(PreferenceStore? preferences = null, float frameSeconds = 0.02f)
    {
        Test = HeldArena.Start(preferences, frameSeconds);
        var world = Test.World;
        Player = world.FindWithTag("Player")!;
        Health = Player.Require<PlayerHealth>();
        Levels = Player.Require<PlayerLevelManager>();
        Burst = Player.Require<ParticleBurst>();
        Chooser = Levels.augmentChooser!;
        Overlay = Chooser.tapToResume!;
        DeathPanel = world.Roots.Single(e => e.Name == "Death Panel").Require<DeathPanel>();
    }

    public GameTestEngine Test { get; }

    public Entity Player { get; }

    public PlayerHealth Health { get; }

    public PlayerLevelManager Levels { get; }

    public ParticleBurst Burst { get; }

    public AugmentChooser Chooser { get; }

    public Entity Overlay { get; }

    public DeathPanel DeathPanel { get; }

    public ProgressBar HealthBar => Health.healthBar!;

    public ProgressBar LevelBar => Levels.levelSlider!;

    public Label LevelText => Levels.levelText!;

    /// <summary>Closes the chooser unchosen and lets the run go on, as a card press and a tap would.</summary>
    public void PutOfferAway() => HeldArena.PutOfferAway(Test);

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
}
