namespace Swarmfall.Desktop.Audio;

/// <summary>
/// A seeded xorshift generator for the synthesizer's noise and the players' pitch jitter: the same
/// seed gives the same sounds on every machine, and drawing a value allocates nothing.
/// </summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>White noise in [-1, 1).</summary>
    public float NextSigned() => NextUnit() * 2f - 1f;
}
