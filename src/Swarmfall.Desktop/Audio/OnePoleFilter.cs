namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The gentlest filter there is: a one-pole low pass, whose complement is a high pass. Enough to
/// turn white noise into a rumble, a hiss or a crackle.
/// </summary>
public struct OnePoleFilter
{
    private float coefficient;
    private float state;

    public OnePoleFilter(float cutoffHz) => SetCutoff(cutoffHz);

    /// <summary>Moves the corner frequency; a sweeping cutoff is how an impact darkens as it fades.</summary>
    public void SetCutoff(float cutoffHz) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Synth.SampleRate);

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
