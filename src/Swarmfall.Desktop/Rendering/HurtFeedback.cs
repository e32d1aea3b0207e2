using Swarmfall.Game.Player;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// What a blow to the player shows on the screen beside the player's own flash: a red vignette
/// at the screen's edges, stronger the larger the share of the maximum health the blow took, and a
/// kick of the view's shake. Only blows that took health from a living player count, and a new
/// run's player starts with nothing to show. The vignette fades in real time, so it lasts as long
/// at any frame rate; with reduced flashing it is fainter and fades more slowly.
/// </summary>
public sealed class HurtFeedback
{
    public const float Seconds = 0.45f;
    public const float SoftSeconds = 0.7f;

    /// <summary>With reduced flashing, the share of its opacity the vignette keeps.</summary>
    public const float SoftShare = 0.45f;

    private PlayerHealth? watched;
    private int seenHurts;
    private float peak;
    private float age = float.PositiveInfinity;

    /// <summary>How opaque the vignette is this frame, 0 to 1.</summary>
    public float VignetteOpacity { get; private set; }

    /// <summary>The vignette's opacity at the moment of a blow taking <paramref name="share"/> of the maximum health.</summary>
    public static float PeakFor(float share) => Math.Clamp(0.35f + (2f * share), 0f, 0.85f);

    /// <param name="health">The player's health as the scene has it this frame, or null with no player.</param>
    public void Update(PlayerHealth? health, float realSeconds, bool reducedFlashing, CameraShake shake)
    {
        if (!ReferenceEquals(health, watched))
        {
            watched = health;
            seenHurts = health?.hurtCount ?? 0;
            age = float.PositiveInfinity;
        }
        else if (health is not null && health.hurtCount != seenHurts)
        {
            // A blow on one still fading keeps the stronger of the two.
            seenHurts = health.hurtCount;
            peak = MathF.Max(VignetteOpacity, PeakFor(health.lastHurtShare) * (reducedFlashing ? SoftShare : 1f));
            age = 0f;
            shake.Kick(health.lastHurtShare);
        }
        else
        {
            age += realSeconds;
        }

        var left = 1f - (age / (reducedFlashing ? SoftSeconds : Seconds));
        VignetteOpacity = left > 0f ? peak * left * left : 0f;
    }
}
