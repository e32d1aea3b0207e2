namespace Swarmfall.Game.Replays;

/// <summary>What the front end did to a run between two frames, outside the frames' input; flags.</summary>
[Flags]
public enum ReplayAction : byte
{
    None = 0,

    /// <summary>The player ended the run from the pause menu.</summary>
    EndRun = 2,
}
