using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Replay;

/// <summary>
/// A recorded run played again: a fresh engine whose clocks stand where the recording's stood, the
/// arena built from the run's seed, character and upgrades, then every frame as it was given. The
/// save is never touched: the run pays its coins into a store in memory. The game keeps run-wide
/// values in static fields, so only one run may be played in a process at a time.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly Game.Replays.Replay replay;

    public ReplayPlayback(Game.Replays.Replay replay, bool drawn = false)
    {
        this.replay = replay;
        var setup = replay.Setup;
        RunSeed.Fixed = setup.Seed;
        RunRules.Character = setup.Character;
        RunRules.Upgrades = setup.Upgrades;
        RunRules.Daily = setup.Daily;
        RunRules.Difficulty = setup.Difficulty;
        Engine = new Engine(new EngineOptions
        {
            Scenes = GameScenes.Create(),
            Seed = setup.Seed,
            Preferences = PreferenceStore.InMemory(),
            KeepsStepPositions = drawn,
        });
        Engine.RestoreTime(replay.Time);
        Engine.Boot(GameScenes.ArenaIndex);
        World = Engine.World!;
    }

    public Engine Engine { get; }

    public World World { get; }

    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }

    public int FrameCount => replay.Frames.Count;

    public bool Done => Played >= replay.Frames.Count;

    /// <summary>Real seconds the frames played so far lasted when recorded.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The length of the next frame to play, or 0 when none is left.</summary>
    public float NextSeconds => Done ? 0f : replay.Frames[Played].Seconds;

    /// <summary>Plays the next frame; false once every frame has been played.</summary>
    public bool Step()
    {
        if (Done)
        {
            return false;
        }

        var frame = replay.Frames[Played];
        Apply(frame.Actions);
        Engine.RunFrame(frame.Seconds, frame.Input);
        Played++;
        Elapsed += frame.Seconds;
        return true;
    }

    /// <summary>
    /// Plays the frames left until the run's end panel opens, and gives the line the run ends on,
    /// or a note that it never ended. A recording ends on the frame its panel opened, so only an
    /// edited file has frames after it; they are not played.
    /// </summary>
    public string PlayToEnd()
    {
        var ended = new RunEndWatch();
        while (Step())
        {
            if (ended.Summary(Engine.World) is { } summary)
            {
                return summary.Line();
            }
        }

        return RunEndLine.Read(Engine.World)?.Line() ?? "the replay ended before its run did";
    }

    private void Apply(ReplayAction actions)
    {
        if (Engine.World is not { } world)
        {
            return;
        }

        if ((actions & ReplayAction.EndRun) != 0)
        {
            RunEnding.End(world);
        }
    }
}
