using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Support;

/// <summary>
/// The one way the game's tests build an arena of their own: the parts are added in the order the
/// test names them, which is the order their objects are made (it decides the order of their hooks),
/// and <see cref="Build"/> boots the engine on them. What was made is read from the result.
/// </summary>
internal sealed class TestArena
{
    /// <summary>Where the arena's player stands.</summary>
    public static readonly Vector3 PlayerAt = new(0f, ArenaScene.PlayerHeight, 0f);

    private readonly List<Action<World, BuiltArena>> parts = [];
    private bool resetRun;
    private bool resetLevel;

    /// <summary>
    /// Puts the run-wide values back before the build, as a new run does: the tuning registry, the
    /// kill counter, and with <paramref name="level"/> the player's level.
    /// </summary>
    public TestArena ResetRun(bool level = true)
    {
        resetRun = true;
        resetLevel = level;
        return this;
    }

    /// <summary>The game's layer matrix.</summary>
    public TestArena Layers() => Then((world, _) => GameLayers.Configure(world.Engine.Physics.Layers));

    /// <summary>The player object, tagged "Player", at <paramref name="at"/> (the arena's spot by default), with a body of <paramref name="mass"/> when given.</summary>
    public TestArena Player(Vector3? at = null, float? mass = null) => Then((world, built) =>
    {
        built.Player = world.Create("Player", "Player");
        built.Player.LocalPosition = at ?? PlayerAt;
        if (mass is { } m)
        {
            built.PlayerBody = built.Player.Add(new Body { Mass = m });
        }
    });

    /// <summary>The HUD's widgets.</summary>
    public TestArena Hud() => Then((world, built) => built.Hud = ArenaHud.Build(world));

    /// <summary>On the player: the pick sphere, health and levels wired to the HUD, and with <paramref name="movement"/> its movement.</summary>
    public TestArena Levels(bool movement = true) => Then((_, built) =>
    {
        var player = built.Player;
        var hud = built.Hud!;
        var pick = player.Add(new SphereVolume { Radius = ArenaScene.PickRadius, IsTrigger = true, Layer = GameLayers.PlayerPick });
        built.Health = player.Add(new PlayerHealth { healthBar = hud.HealthBar });
        built.Levels = player.Add(new PlayerLevelManager { col = pick, levelSlider = hud.LevelBar, levelText = hud.LevelText });
        if (movement)
        {
            player.Add(new PlayerMovement());
        }
    });

    /// <summary>The nearest shot and the torus at the player, as the arena builds them.</summary>
    public TestArena Weapons() => Then((world, built) => built.Weapons = ArenaWeapons.Build(world, built.Player));

    /// <summary>
    /// The chooser with the weapon cards (and <paramref name="moreActiveCards"/> joined as the arena
    /// joins them), opened by the player's level-ups.
    /// </summary>
    public TestArena Chooser(Func<Entity, IEnumerable<Entity>>? moreActiveCards = null) => Then((world, built) =>
    {
        built.Chooser = ArenaAugments.Build(world, built.Weapons!, built.Health!, built.Hud!.TapToResume, moreActiveCards: moreActiveCards);
        built.Levels!.augmentChooser = built.Chooser;
    });

    /// <summary>The pools object with <paramref name="pools"/> (the arena's own when not given), and the launcher it aims the nearest shot with.</summary>
    public TestArena Pools(Func<BuiltArena, IEnumerable<Pools.Pool>>? pools = null, Func<BuiltArena, ClosestProjectile?>? closest = null) => Then((world, built) =>
        world.Create("Pools").Add(new Pools { closest = closest?.Invoke(built), pools = [.. pools?.Invoke(built) ?? ArenaPools.Create()] }));

    /// <summary>The arena's own pools with <paramref name="more"/> appended.</summary>
    public TestArena ArenaPoolsWith(IEnumerable<Pools.Pool> more, Func<BuiltArena, ClosestProjectile?>? closest = null) =>
        Pools(_ => [.. ArenaPools.Create(), .. more], closest);

    /// <summary>A floor like the arena's: tagged "Ground", its top at height 0.</summary>
    public TestArena Floor() => Then((world, _) => world.Create("Floor", GroundTag.Value).Add(new BoxVolume
    {
        Size = new Vector3(ArenaScene.FloorExtent, 1f, ArenaScene.FloorExtent),
        Center = new Vector3(0f, -0.5f, 0f),
        Layer = GameLayers.Ground,
    }));

    /// <summary>A part of the test's own, made at this point of the build.</summary>
    public TestArena Then(Action<World, BuiltArena> part)
    {
        parts.Add(part);
        return this;
    }

    /// <summary>Resets what was asked, boots the engine on the parts and, with <paramref name="firstFrame"/>, runs one frame.</summary>
    public BuiltArena Build(float frameSeconds = 0.02f, PreferenceStore? preferences = null, bool firstFrame = false)
    {
        if (resetRun)
        {
            RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());
            UIManager.enemiesKilled = 0;
            if (resetLevel)
            {
                PlayerLevelManager.playerLevel = 1;
            }
        }

        var built = new BuiltArena();
        built.Test = new GameTestEngine(
            world =>
            {
                foreach (var part in parts)
                {
                    part(world, built);
                }
            },
            preferences,
            frameSeconds);
        if (firstFrame)
        {
            built.Test.Host.RunFrame();
        }

        return built;
    }
}
