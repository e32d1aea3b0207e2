namespace Swarmfall.Game.Replays;

/// <summary>A replay file that cannot be played; the message says why, for the player.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
