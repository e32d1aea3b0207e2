namespace Swarmfall.Game.Flow;

/// <summary>How hard a run plays. Standard is the run as designed; the numbers of each are in <see cref="DifficultyTuning"/>.</summary>
public enum Difficulty : byte
{
    Standard = 0,

    /// <summary>An on-ramp: slower enemies, softer contact, a short grace after a hit and quicker first levels.</summary>
    Gentle = 1,
}
