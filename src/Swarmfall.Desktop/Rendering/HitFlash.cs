using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The brief flash of a look whose enemy, boss or player has just been hit: towards white, or with reduced
/// flashing only a brightening of its own colour that never reaches white.
/// </summary>
public static class HitFlash
{
    public const float Seconds = 0.1f;

    /// <summary>The player's flash lasts a little longer: a blow to the player is rarer and matters more.</summary>
    public const float PlayerSeconds = 0.15f;

    /// <summary>How far towards white a fresh hit takes the colour.</summary>
    private const float Whiteness = 0.8f;

    /// <summary>1 at the moment of the hit, falling to 0 over <paramref name="seconds"/>; 0 before it.</summary>
    public static float Strength(float nowSeconds, float lastHitSeconds, float seconds = Seconds)
    {
        var since = nowSeconds - lastHitSeconds;
        return since >= 0f && since < seconds ? 1f - (since / seconds) : 0f;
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
