using System.Numerics;

namespace Swarmfall.Platform.Effects;

/// <summary>One particle of a burst at the burst's age: its offset from the object and its opacity.</summary>
public readonly record struct BurstParticle(Vector3 Offset, float Alpha);
