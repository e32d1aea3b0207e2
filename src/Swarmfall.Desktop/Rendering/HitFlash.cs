using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>The brief white flash of a look whose enemy or boss has just been hit.</summary>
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

    public static Vector3 Tint(Vector3 color, float strength) =>
        strength <= 0f ? color : Vector3.Lerp(color, Vector3.One, strength * Whiteness);
}
