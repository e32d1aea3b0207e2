/*
 * Checks the two launch scenarios from both ends: what the command line turns on for them, and
 * what their upkeep does to a running game. The parsing tests pass arguments to
 * LaunchOptions.TryParse and read the options back. The others boot an Engine in the test process,
 * without a window, and call KeepUp by hand where the game would be running. Order matters there:
 * a scene is booted, a starting crowd is placed where one is wanted, and only then does the upkeep
 * run. PlayerHealth.maxHealth is static, so the test that strikes the player has to put it back.
 */
using System.Numerics;
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests.Launch;

public sealed class DesignLoadTests
{
    /// <summary>
    /// Arguments, then the crowd and frames they must give. An explicit value wins over the
    /// scenario's own on either side of it: --frames 1800 comes after --scenario, --crowd 120
    /// before it, so parsing cannot simply overwrite what was read earlier.
    /// </summary>
    public static TheoryData<string[], int, int> Parsed => new()
    {
        { ["--scenario", "design-load"], DesignLoad.Crowd, DesignLoad.Frames },
        { ["--scenario", "design-load", "--frames", "1800"], DesignLoad.Crowd, 1800 },
        { ["--crowd", "120", "--scenario", "design-load"], 120, DesignLoad.Frames },
    };

    [Theory]
    [MemberData(nameof(Parsed))]
    public void TheScenarioOpensOnTheArenaMaxedAndPickingWithACrowdAndAMinuteOfFrames(string[] args, int crowd, int frames)
    {
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);

        Assert.Equal(DesignLoad.Name, options.Scenario);
        // No row passes these three switches, so the scenario alone must have set them.
        Assert.True(options.Arena && options.MaxWeapons && options.AutoPick);
        Assert.Equal(crowd, options.Crowd);
        Assert.Equal(frames, options.Frames);
    }

    [Fact]
    public void TheEmptyArenaOpensOnTheArenaPickingWithNoCrowdNorMaxedWeapons()
    {
        Assert.True(LaunchOptions.TryParse(["--scenario", "empty-arena"], out var options, out var error), error);

        Assert.Equal(DesignLoad.EmptyName, options.Scenario);
        Assert.True(options.Arena && options.AutoPick);
        Assert.False(options.MaxWeapons);
        // Null, not zero: no crowd was asked for, which the options keep apart from a crowd of a
        // given size.
        Assert.Null(options.Crowd);
        Assert.Equal(DesignLoad.Frames, options.Frames);
    }

    [Fact]
    public void TheEmptyArenaHoldsBackTheStreamsAndSendsBackEnemiesAlreadyIn()
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.ArenaIndex);
        new StartingCrowd(20).PlaceWhenReady(engine);
        Assert.Equal(20, SceneCensus.CountActive(engine.World, Pools.EnemyTag));

        // With a target of zero, one call must both empty the arena of the twenty and switch off
        // the two spawners that would refill it.
        new DesignLoad(0).KeepUp(engine);

        Assert.Equal(0, SceneCensus.CountActive(engine.World, Pools.EnemyTag));
        Assert.False(engine.World!.FindComponent<EnemySpawner>()!.Enabled);
        Assert.False(engine.World.FindComponent<BuffSpawner>()!.Enabled);
    }

    /// <summary>
    /// In turn: the option with no value, a name that is only the beginning of a known one, and a
    /// valid scenario given twice. The error must name the option in all three cases.
    /// </summary>
    [Theory]
    [InlineData("--scenario")]
    [InlineData("--scenario", "design")]
    [InlineData("--scenario", "design-load", "--scenario", "design-load")]
    public void AnUnknownOrMissingScenarioIsRefused(params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        Assert.Contains("--scenario", error, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutTheScenarioNothingIsTurnedOn()
    {
        Assert.True(LaunchOptions.TryParse(["--frames", "10"], out var options, out _));

        Assert.Null(options.Scenario);
        Assert.False(options.Arena || options.MaxWeapons || options.AutoPick);
        Assert.Null(options.Crowd);
    }

    /// <summary>
    /// Quarter laps: the heading starts along +x, reaches +y after a quarter, -x at half and -y at
    /// three quarters, with length 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(DesignLoad.LapSeconds / 4f, 0f, 1f)]
    [InlineData(DesignLoad.LapSeconds / 2f, -1f, 0f)]
    [InlineData(DesignLoad.LapSeconds * 3f / 4f, 0f, -1f)]
    public void ThePlayerWalksOnceRoundTheCircleEveryLap(float seconds, float x, float y)
    {
        var engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Empty", _ => { })] });
        engine.Boot(0);
        // Quarter seconds add up exactly in a float, but the lap fraction may be rounded. The
        // small margin keeps that from adding a whole extra step; at zero seconds no frame runs.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.25f)
        {
            engine.RunFrame(0.25f, default);
        }

        var heading = DesignLoad.Heading(engine);

        Assert.Equal(x, heading.X, 3);
        Assert.Equal(y, heading.Y, 3);
        Assert.Equal(1f, heading.Length(), 4);
    }

    [Fact]
    public void FallenEnemiesComeBackAroundThePlayerAndAHeavyBlowDoesNotKill()
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.ArenaIndex);
        const int size = 200;
        new StartingCrowd(size).PlaceWhenReady(engine);
        var load = new DesignLoad(size);
        // Taken before any enemy falls. The first sixty are read from it again after the upkeep,
        // so the list must go on holding those that were switched off.
        var enemies = ArenaEnemies.Active(engine.World!);
        Assert.Equal(size, enemies.Count);

        // Sixty fall, among them copies at the front of their pools' queues.
        foreach (var enemy in enemies.Take(60))
        {
            enemy.SetActive(false);
        }

        load.KeepUp(engine);

        Assert.Equal(size, SceneCensus.CountActive(engine.World, Pools.EnemyTag));
        var player = engine.World!.FindWithTag("Player")!.Position;
        // The count above proves that the crowd is whole again, but a pool may hand out other
        // copies than the fallen ones. Only those of the sixty that are active again are measured.
        foreach (var back in enemies.Take(60).Where(e => e.IsActive))
        {
            // Distance over the ground, without height: those brought back stand on a ring 24
            // units from the player.
            var apart = new Vector2(back.Position.X - player.X, back.Position.Z - player.Z).Length();
            Assert.InRange(apart, 23.9f, 24.1f);
            Assert.Equal(Enemy.Height, back.Position.Y);
        }

        var health = engine.World.FindComponent<PlayerHealth>()!;
        // The upkeep has already run once before the first blow. Health is read between the blow
        // and the next KeepUp, so a death cannot be hidden by the refill; five blows make 250,000
        // damage in all, and the health must still end at its maximum.
        try
        {
            var dead = 0;
            for (var i = 0; i < 5; i++)
            {
                health.TakeDamage(50_000, isCritical: false);
                dead += health.currentHealth <= 0f ? 1 : 0;
                load.KeepUp(engine);
            }

            Assert.Equal(0, dead);
            Assert.Equal(PlayerHealth.maxHealth, health.currentHealth);
        }
        finally
        {
            // The maximum is static and outlives this engine, so it is restored even when an
            // assertion fails; otherwise later tests would start from the changed value.
            PlayerHealth.maxHealth = PlayerHealth.DefaultMaxHealth;
        }
    }

    [Fact]
    public void OutsideTheArenaNothingIsDone()
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.MenuIndex);

        // The menu has no arena to fill, so even a target of ten must bring in no enemies.
        new DesignLoad(10).KeepUp(engine);

        Assert.Equal(0, SceneCensus.CountActive(engine.World, Pools.EnemyTag));
    }
}
