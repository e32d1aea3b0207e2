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
/// Plays whole runs with no window, from the launch scene through the menu into the arena, on
/// fixed frames so a seed always plays the same run. The game keeps run-wide values in static
/// fields, so runs in one process must go one after another.
/// </summary>
public static class Simulator
{
    public const float FrameSeconds = 1f / 30f;

    /// <summary>Plays every run of <paramref name="options"/> and returns their summary lines; the first failure throws.</summary>
    public static IReadOnlyList<string> SummaryLines(SimulateOptions options)
    {
        var lines = new List<string>(options.Runs);
        for (var i = 0; i < options.Runs; i++)
        {
            lines.Add(Run(options, options.Seed + (ulong)i).Line());
        }

        return lines;
    }

    /// <summary>Plays one run; <paramref name="progress"/> hears the run time now and then.</summary>
    public static RunSummary Run(SimulateOptions options, ulong seed, Action<float>? progress = null)
    {
        var preferences = options.PreferencesPath is { } path ? PreferenceStore.Open(path) : PreferenceStore.InMemory();
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Seed = seed, Preferences = preferences });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, FrameSeconds);
        var world = EnterArena(host);

        var player = new ScriptedPlayer(world);
        var spawner = world.FindComponent<EnemySpawner>() ?? throw new InvalidOperationException("the arena has no enemy spawner");
        var deathPanel = Root(world, "Death Panel");
        var winPanel = Root(world, "Win Panel");
        // Run time stands still while a card is chosen; this only stops a run that stalls for good.
        var maxFrames = (long)(options.MaxSeconds / FrameSeconds * 4f) + 3000;
        RunEnd? end = null;
        while (end is null)
        {
            if (host.FramesRun > maxFrames)
            {
                throw new InvalidOperationException($"run time stalled at {spawner.RunClock:F1} s");
            }

            host.RunFrame(player.Next());
            end = deathPanel.IsActive ? RunEnd.Death
                : winPanel.IsActive ? RunEnd.Win
                : spawner.RunClock >= options.MaxSeconds ? RunEnd.Timeout
                : null;
            if (progress is not null && host.FramesRun % 300 == 0)
            {
                progress(spawner.RunClock);
            }
        }

        var kills = UIManager.enemiesKilled;
        return new RunSummary(seed, spawner.RunClock, PlayerLevelManager.playerLevel, kills, Coins.EarningsFor(kills), end.Value);
    }

    private static World EnterArena(HeadlessHost host)
    {
        var engine = host.Engine;
        var launchFrames = (int)((LoadingBarOpener.Delay + 1f) / FrameSeconds);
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
