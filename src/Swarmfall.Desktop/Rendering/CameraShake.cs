using System.Numerics;
using Swarmfall.Platform.Effects;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// A device vibration shown as a short camera shake. It fades per second of real time, so it lasts
/// as long at any frame rate and keeps going while the game is paused. With screen shake turned
/// off in the settings it keeps still.
/// </summary>
public sealed class CameraShake
{
    /// <summary>The player's screen-shake setting, for every camera the window draws through.</summary>
    public static bool Enabled { get; set; } = true;

    private const float Seconds = 0.3f;
    private const float Amplitude = 0.22f;

    private int seenVibrations;
    private float strength;
    private float clock;

    /// <summary>Offset along the camera's right and up axes, in world units.</summary>
    public Vector2 Offset { get; private set; }

    public void Update(Feedback feedback, float realSeconds)
    {
        if (feedback.VibrationCount != seenVibrations)
        {
            seenVibrations = feedback.VibrationCount;
            strength = Enabled ? 1f : 0f;
        }

        clock += realSeconds;
        strength = Enabled ? MathF.Max(0f, strength - (realSeconds / Seconds)) : 0f;

        // Two incommensurate sines per axis read as noise without a random source.
        var falloff = strength * strength * Amplitude;
        Offset = new Vector2(
            falloff * (MathF.Sin(clock * 71f) + (0.5f * MathF.Sin(clock * 113f))),
            falloff * (MathF.Sin(clock * 89f + 1.3f) + (0.5f * MathF.Sin(clock * 131f))));
    }
}
