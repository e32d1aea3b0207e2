namespace Swarmfall.Platform.Effects;

/// <summary>A moment of a clip, in seconds from its start, that calls a parameterless method by name.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);
