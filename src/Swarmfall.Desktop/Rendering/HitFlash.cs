using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The brief flash of a look whose enemy or boss has just been hit: towards white, or with reduced
/// flashing only a brightening of its own colour that never reaches white.
/// </summary>
public static class HitFlash
{
    public const float Seconds = 0.1f;

    /// <summary>How far towards white a fresh hit takes the colour.</summary>
    private const float Whiteness = 0.8f;

    /// <summary>1 at the moment of the hit, falling to 0 over <see cref="Seconds"/>; 0 before it.</summary>
    public static float Strength(float nowSeconds, float lastHitSeconds)
    {
        var since = nowSeconds - lastHitSeconds;
        return since is >= 0f and < Seconds ? 1f - (since / Seconds) : 0f;
    }

    /// <summary>With reduced flashing, how much brighter a fresh hit makes the colour.</summary>
    private const float SoftGain = 0.35f;

    public static Vector3 Tint(Vector3 color, float strength, bool reduced = false)
    {
        if (strength <= 0f)
        {
            return color;
        }

        return reduced
            ? Vector3.Min(color * (1f + (strength * SoftGain)), Vector3.One)
            : Vector3.Lerp(color, Vector3.One, strength * Whiteness);
    }
}
