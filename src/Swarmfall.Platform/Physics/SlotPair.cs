namespace Swarmfall.Platform.Physics;

/// <summary>Two entries of the broad phase's input that may touch, <see cref="A"/> &lt; <see cref="B"/>.</summary>
internal readonly record struct SlotPair(int A, int B);
