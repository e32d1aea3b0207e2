using System.Numerics;
using Swarmfall.Desktop.Replay;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Tests.Replay;

/// <summary>
/// A headless session as a player has it: the launch scene, a while in the menu, then runs one
/// after another with uneven frame lengths, each recorded, with where the player stood after every
/// frame of it.
/// </summary>
public sealed class RecordedSession
{
    private readonly Random jitter = new(7);

    public RecordedSession(PreferenceStore preferences)
    {
        RunSeed.Fixed = null;
        RunRules.Clear();
        Engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Seed = 99, Preferences = preferences });
        Engine.Listener = Recorder;
        Engine.Boot(GameScenes.LaunchIndex);
        Host = new HeadlessHost(Engine, 0.0173f);
        if (!Host.RunUntil(() => Engine.World!.BuildIndex == GameScenes.MenuIndex, 1000))
        {
            throw new InvalidOperationException("the menu never opened");
        }

        // Time in the menu leaves the clocks at odd times for the run to start from.
        Host.RunFrames(37);
        var start = Engine.World!.Roots.First(e => e.Name == "Menu").FindChild(MenuWidgets.StartButtonName)!.Get<Button>()!;
        start.Press();
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public ReplayRecorder Recorder { get; } = new();

    /// <summary>
    /// Plays the run now loading until its end panel opens, or its clock reaches <paramref name="runSeconds"/>;
    /// its replay, end line and the player's place after each frame. The input is rounded as the window rounds it.
    /// </summary>
    /// <param name="quitAt">The frame before which the player opens the stats panel and, 200 frames on, ends the run from the pause menu; none by default.</param>
    public (byte[] File, string EndLine, List<Vector3> Positions) PlayRun(int maxFrames = 20_000, float runSeconds = float.PositiveInfinity, int? quitAt = null)
    {
        if (!Host.RunUntil(() => Engine.World!.BuildIndex == GameScenes.ArenaIndex && Recorder.Recording, 200))
        {
            throw new InvalidOperationException("the arena never opened");
        }

        var world = Engine.World!;
        var player = new CirclingPlayer(world);
        var body = world.FindWithTag("Player")!;
        var spawner = world.FindComponent<EnemySpawner>()!;
        var positions = new List<Vector3>();
        for (var i = 0; i < maxFrames; i++)
        {
            Host.FrameSeconds = FrameLength.Quantised(0.014f + (float)(jitter.NextDouble() * 0.006));
            if (i == quitAt + 200)
            {
                RunEnding.End(world);
                Recorder.Note(ReplayAction.EndRun);
            }

            // The stats panel's key, in the input like every key that changes the run.
            Host.RunFrame(InputRounding.Apply(player.Next()) with { StatsPanelPressed = i == quitAt });
            positions.Add(body.Position);
            var line = RunEndLine.Read(world)?.Line() ?? (spawner.RunClock >= runSeconds ? "timeout" : null);
            if (line is not null)
            {
                return (Recorder.Finish(line)!, line, positions);
            }
        }

        throw new InvalidOperationException("the run never ended");
    }

    /// <summary>Lets the ended run go on behind its panel for a while, then presses Play again.</summary>
    public void PlayAgainAfter(int frames)
    {
        Host.RunFrames(frames);
        Engine.World!.FindComponent<PlayAgain>()!.Again();
    }

    /// <summary>Plays a replay in a fresh engine: its end line and the player's place after each frame.</summary>
    public static (string EndLine, List<Vector3> Positions) Play(byte[] file)
    {
        var playback = new ReplayPlayback(ReplayFile.Read(file, GameVersion.Text));
        var body = playback.World.FindWithTag("Player")!;
        var positions = new List<Vector3>();
        while (playback.Step())
        {
            positions.Add(body.Position);
        }

        return (RunEndLine.Read(playback.Engine.World)?.Line() ?? "no end", positions);
    }
}
