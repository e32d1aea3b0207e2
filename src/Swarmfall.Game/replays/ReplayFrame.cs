using Swarmfall.Platform.Input;

namespace Swarmfall.Game.Replays;

/// <summary>One frame of a run as the engine was given it, and what was done to the run just before it.</summary>
public readonly record struct ReplayFrame(float Seconds, InputFrame Input, ReplayAction Actions);
