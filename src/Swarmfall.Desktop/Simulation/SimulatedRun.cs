using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// One run played with no window, a frame at a time: made, it has booted the launch scene, pressed
/// start in the menu and stands in the arena with the options' scripted player at the controls. The
/// game keeps run-wide values in static fields, so only one run may be played in a process at a time.
/// </summary>
public sealed class SimulatedRun
{
    private readonly float maxSeconds;
    private readonly long maxFrames;
    private readonly Entity deathPanel;
    private readonly Entity winPanel;

    public SimulatedRun(SimulateOptions options, ulong seed, PreferenceStore? preferences = null)
    {
        Seed = seed;
        maxSeconds = options.MaxSeconds;
        preferences ??= options.PreferencesPath is { } path ? PreferenceStore.Open(path) : PreferenceStore.InMemory();
        // The arena plays this very seed, so the window's --seed plays the same run.
        RunSeed.Fixed = seed;
        DifficultyChoice.Chosen = options.Difficulty;
        RunRules.DeveloperRun = options.MaxWeapons;
        Engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Seed = seed, Preferences = preferences });
        Engine.Boot(GameScenes.LaunchIndex);
        Host = new HeadlessHost(Engine, Simulator.FrameSeconds);
        World = EnterArena(Host);

        Player = PlayerPolicies.Create(options.Policy, World);
        Spawner = World.FindComponent<EnemySpawner>() ?? throw new InvalidOperationException("the arena has no enemy spawner");
        deathPanel = Root(World, "Death Panel");
        winPanel = Root(World, "Win Panel");
        if (options.MaxWeapons)
        {
            new MaxedWeapons().ApplyWhenReady(Engine);
        }

        // Run time stands still while a card is chosen; this only stops a run that stalls for good.
        maxFrames = Host.FramesRun + (long)(options.MaxSeconds / Simulator.FrameSeconds * 4f) + 3000;
    }

    public ulong Seed { get; }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public World World { get; }

    public IPlayerScript Player { get; }

    public EnemySpawner Spawner { get; }

    /// <summary>How the run stopped, or null while it goes on.</summary>
    public RunEnd? End { get; private set; }

    /// <summary>Plays one frame with the scripted player's input; false once the run has ended.</summary>
    public bool Step()
    {
        if (End is not null)
        {
            return false;
        }

        if (Host.FramesRun > maxFrames)
        {
            throw new InvalidOperationException($"run time stalled at {Spawner.RunClock:F1} s");
        }

        Host.RunFrame(Player.Next());
        End = deathPanel.IsActive ? RunEnd.Death
            : winPanel.IsActive ? RunEnd.Win
            : Spawner.RunClock >= maxSeconds ? RunEnd.Timeout
            : null;
        if (End is not null)
        {
            // The run has paid (or not) as its panel opened; what is played next in this process pays by the usual rules.
            RunRules.DeveloperRun = false;
        }

        return End is null;
    }

    /// <summary>What the run came to so far; read it once the run has ended.</summary>
    public RunSummary Summary()
    {
        // An ended run's kills are those its panel counted and paid for as it opened.
        var kills = End switch
        {
            RunEnd.Death => deathPanel.Get<DeathPanel>()?.Kills,
            RunEnd.Win => winPanel.Get<WinPanel>()?.Kills,
            _ => null,
        } ?? UIManager.enemiesKilled;
        var troubles = Engine.Preferences.Troubles;
        return new RunSummary(Seed, Spawner.RunClock, PlayerLevelManager.playerLevel, kills, Coins.EarningsFor(kills), End ?? RunEnd.Timeout, RunSummary.DamageSoFar())
        {
            SaveTrouble = troubles.Count == 0 ? null : string.Join("; ", troubles),
        };
    }

    private static World EnterArena(HeadlessHost host)
    {
        var engine = host.Engine;
        var launchFrames = (int)((LoadingBarOpener.Delay + 1f) / Simulator.FrameSeconds);
        if (!host.RunUntil(() => engine.World!.BuildIndex == GameScenes.MenuIndex, launchFrames))
        {
            throw new InvalidOperationException("the menu never opened");
        }

        // The menu's widgets take their first frame before they can be pressed.
        host.RunFrame();
        var start = Root(engine.World!, "Menu").FindChild(MenuWidgets.StartButtonName)?.Get<Button>();
        if (start is null || !start.Press())
        {
            throw new InvalidOperationException("the menu's start button could not be pressed");
        }

        if (!host.RunUntil(() => engine.World!.BuildIndex == GameScenes.ArenaIndex, 10))
        {
            throw new InvalidOperationException("the arena never opened");
        }

        return engine.World!;
    }

    private static Entity Root(World world, string name) =>
        world.Roots.FirstOrDefault(e => e.Name == name) ?? throw new InvalidOperationException($"the scene has no \"{name}\"");
}
