/*
 * Carries results between the parts of an arena build: each fills its own properties and later
 * ones read them, so the player must come before the levels or weapons.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Support;

/// <summary>What a <see cref="TestArena"/> made; a part not asked for stays null.</summary>
internal sealed class BuiltArena
{
    /// <summary>
    /// Assigned after the boot has run the parts, so it is still null inside them.
    /// </summary>
    public GameTestEngine Test { get; set; } = null!;

    public Entity Player { get; set; } = null!;

    public Body? PlayerBody { get; set; }

    public HudWidgets? Hud { get; set; }

    public PlayerHealth? Health { get; set; }

    public PlayerLevelManager? Levels { get; set; }

    public WeaponLaunchers? Weapons { get; set; }

    public AugmentChooser? Chooser { get; set; }

    public float Now => Test.Engine.Clock.Time;
}
