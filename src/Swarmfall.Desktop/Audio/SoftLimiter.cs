namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Keeps the mixed output under <see cref="Ceiling"/> however many sounds stack. A peak follower
/// (a one-millisecond rise, a slow fall) turns the level down smoothly once it passes
/// <see cref="Threshold"/>; what still gets through above <see cref="Knee"/> is bent softly
/// towards the ceiling, which no sample can reach. Runs on the audio thread, so it allocates nothing.
/// </summary>
public sealed class SoftLimiter
{
    /// <summary>The level above which the gain comes down.</summary>
    public const float Threshold = 0.7f;

    /// <summary>Samples below this pass untouched by the final curve.</summary>
    public const float Knee = 0.6f;

    /// <summary>No sample leaves louder than this: about −1.2 dBFS.</summary>
    public const float Ceiling = 0.87f;

    private readonly float attack;
    private readonly float release;
    private float envelope;

    public SoftLimiter(int sampleRate)
    {
        attack = 1f - MathF.Exp(-1f / (0.001f * sampleRate));
        release = 1f - MathF.Exp(-1f / (0.12f * sampleRate));
    }

    /// <summary>Limits interleaved frames in place; the channels of a frame share one gain.</summary>
    public void Process(Span<float> interleaved, int channels)
    {
        for (var frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            var loudest = 0f;
            for (var c = 0; c < channels; c++)
            {
                loudest = Math.Max(loudest, Math.Abs(interleaved[frame + c]));
            }

            envelope += (loudest - envelope) * (loudest > envelope ? attack : release);
            var gain = envelope > Threshold ? Threshold / envelope : 1f;
            for (var c = 0; c < channels; c++)
            {
                interleaved[frame + c] = Bend(interleaved[frame + c] * gain);
            }
        }
    }

    /// <summary>Forgets the level, as after silence.</summary>
    public void Reset() => envelope = 0f;

    /// <summary>The identity up to the knee, then a curve that flattens towards the ceiling.</summary>
    public static float Bend(float sample)
    {
        var size = Math.Abs(sample);
        if (size <= Knee)
        {
            return sample;
        }

        const float room = Ceiling - Knee;
        var bent = Knee + room * MathF.Tanh((size - Knee) / room);
        return sample < 0f ? -bent : bent;
    }
}
