using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Replays;

namespace Swarmfall.Game.Replays;

/// <summary>
/// Records every run an engine plays: listening to the engine (<see cref="Platform.Engine.Listener"/>),
/// it starts afresh each time the arena is built, keeps every frame's length and input, and is told
/// by the front end what it did to the run between frames (<see cref="Note"/>). <see cref="Finish"/>
/// gives the file once the run has ended; a run left before that is dropped.
/// </summary>
public sealed class ReplayRecorder : IFrameListener
{
    private readonly FrameWriter frames = new();
    private EngineTime start;
    private ReplayAction pending;

    /// <summary>A run is being recorded.</summary>
    public bool Recording { get; private set; }

    /// <summary>Frames recorded of the run so far.</summary>
    public long FrameCount => frames.Count;

    public void SceneSwitching(int buildIndex, in EngineTime time)
    {
        Recording = buildIndex == GameScenes.ArenaIndex;
        frames.Clear();
        pending = ReplayAction.None;
        start = time;
    }

    public void FrameStarting(float realSeconds, in InputFrame input)
    {
        if (!Recording)
        {
            return;
        }

        frames.Add(realSeconds, input, pending);
        pending = ReplayAction.None;
    }

    /// <summary>The front end did this to the run; it is kept with the next frame.</summary>
    public void Note(ReplayAction action)
    {
        if (Recording)
        {
            pending |= action;
        }
    }

    /// <summary>
    /// Why the run being recorded cannot be kept in a replay any reader accepts (it ran longer
    /// than <see cref="ReplayLimits.MaxFrames"/>, or started from clocks or upgrades beyond the
    /// limits), or null when it can.
    /// </summary>
    public string? Unkeepable => frames.Overflowed ? "it ran longer than any replay holds"
        : System.Text.Encoding.UTF8.GetByteCount(GameVersion.Text) > ReplayLimits.MaxVersionBytes ? "the game's version is too long a text"
        : ReplayLimits.Refusal(start) ?? ReplayLimits.Refusal(RunRules.Current.Upgrades);

    /// <summary>Ends the recording of the run in the arena; its file, or null when no run is being recorded or it is <see cref="Unkeepable"/>.</summary>
    /// <param name="endLine">What the run came to, as the run printed it.</param>
    public byte[]? Finish(string endLine)
    {
        if (!Recording)
        {
            return null;
        }

        Recording = false;
        if (Unkeepable is not null)
        {
            return null;
        }

        frames.Finish(endLine);
        return ReplayFile.Bytes(GameVersion.Text, RunRules.Current, start, frames);
    }
}
