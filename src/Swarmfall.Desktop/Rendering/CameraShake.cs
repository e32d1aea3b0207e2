using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// A blow to the player shown as a short shake of the view, wider for a larger share of the
/// maximum health. It fades per second of real time, so it lasts as long at any frame rate. With
/// screen shake turned off in the settings it keeps still.
/// </summary>
public sealed class CameraShake
{
    /// <summary>The player's screen-shake setting, for every camera the window draws through.</summary>
    public static bool Enabled { get; set; } = true;

    public const float Seconds = 0.3f;

    private float strength;
    private float amplitude;
    private float clock;

    /// <summary>Offset along the camera's right and up axes, in world units.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The widest the shake of a blow taking <paramref name="share"/> of the maximum health swings, in world units.</summary>
    public static float AmplitudeFor(float share) => Math.Clamp(0.12f + (1.8f * share), 0f, 0.45f);

    /// <summary>Starts a shake for a blow; one still running keeps the wider swing.</summary>
    public void Kick(float share)
    {
        if (!Enabled)
        {
            return;
        }

        amplitude = MathF.Max(amplitude * strength * strength, AmplitudeFor(share));
        strength = 1f;
    }

    public void Update(float realSeconds)
    {
        clock += realSeconds;
        strength = Enabled ? MathF.Max(0f, strength - (realSeconds / Seconds)) : 0f;

        // Two incommensurate sines per axis read as noise without a random source; the phase
        // offsets keep the first frame of a shake from sitting at the centre.
        var falloff = strength * strength * amplitude;
        Offset = new Vector2(
            falloff * (MathF.Sin((clock * 71f) + 0.9f) + (0.5f * MathF.Sin(clock * 113f))),
            falloff * (MathF.Sin((clock * 89f) + 1.3f) + (0.5f * MathF.Sin(clock * 131f))));
    }
}
